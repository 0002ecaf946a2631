namespace Vantor.Engine;

public enum SpriteFacing
{
    /// <summary>Upright on the screen, however its object is turned.</summary>
    Camera,

    /// <summary>Flat in its object's x and z.</summary>
    Ground,

    /// <summary>In its object's x and y.</summary>
    Object,
}

/// <summary>Draws a sprite at its object's place and scale. A negative x scale mirrors it.</summary>
public class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public SpriteFacing Facing;

    /// <summary>Degrees anticlockwise in the sprite's own plane.</summary>
    public float Roll;

    public override void Draw(DrawList list, in View view)
    {
        if (Sprite is not { Texture: not null } sprite)
            return;
        ref readonly var matrix = ref Object.Matrix;
        var scale = Object.WorldScale;
        var (right, up) = Facing switch
        {
            SpriteFacing.Camera => (view.Right * scale.X, view.Up * scale.Y),
            SpriteFacing.Ground => (matrix.X.AsVector3(), matrix.Z.AsVector3()),
            _ => (matrix.X.AsVector3(), matrix.Y.AsVector3()),
        };
        if (Roll != 0)
            (right, up) = Turn(right, up, Roll);

        var reach = Vector2.Max(Vector2.Abs(sprite.Bounds.Min), Vector2.Abs(sprite.Bounds.Max));
        if (!view.Sees(matrix.Translation, reach.X * right.Length() + reach.Y * up.Length()))
            return;
        var (color, uv2, additive) = Look(list);
        if (color.A > 0)
            list.AddSprite(sprite, matrix.Translation, right, up, color.Pack(additive), uv2, Material?.Shader);
    }

    /// <summary>Turns two axes in their plane, each keeping its length.</summary>
    internal static (Vector3, Vector3) Turn(Vector3 right, Vector3 up, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        return (
            right * cos + up.Normalized() * (sin * right.Length()),
            up * cos - right.Normalized() * (sin * up.Length())
        );
    }
}
