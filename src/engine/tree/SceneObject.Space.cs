using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Vantor.Engine;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _matrix;
    private Vector3 _worldScale;
    private static readonly Vector128<uint> IdentityBits = Vector128.AsVector128(Quaternion.Identity).AsUInt32();
    private static readonly Vector128<uint>[] IdentityRows =
    [
        Vector128.Create(1f, 0, 0, 0).AsUInt32(),
        Vector128.Create(0, 1f, 0, 0).AsUInt32(),
        Vector128.Create(0, 0, 1f, 0).AsUInt32(),
        Vector128.Create(0, 0, 0, 1f).AsUInt32(),
    ];

    private bool _moved = true;
    private int _spaceVersion;

    // Ticks of one clock for all objects, so that the latest along a chain of parents tells whether any moved.
    private static long _changeClock;
    private long _changedAt;
    private long _liftedAt;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value, level: IsLevelMove(value));
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 LocalEuler
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Position
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Matrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the local scales from the top down, signs included.</summary>
    public Vector3 WorldScale
    {
        get
        {
            Settle();
            return _worldScale;
        }
        set => LocalScale = Parent == null ? value : Divide(value, Parent.WorldScale);
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.Look(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>From local to world space.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            Settle();
            return ref _matrix;
        }
    }

    /// <summary>
    /// When this object or one above it last moved (<c>Moved</c>), and last moved in any way but along the level
    /// (<c>Lifted</c>): a level move changes the world matrices below only in their X and Z translation, up to the
    /// sign of a zero. Unlike <see cref="SpaceVersion"/>, asking settles nothing.
    /// </summary>
    public (long Moved, long Lifted) LastChanges
    {
        get
        {
            (long moved, long lifted) = (0L, 0L);
            for (var item = this; item != null; item = item.Parent)
                (moved, lifted) = (Math.Max(moved, item._changedAt), Math.Max(lifted, item._liftedAt));
            return (moved, lifted);
        }
    }

    /// <summary>Changes whenever <see cref="Matrix"/> does, so that others can cache what depends on it.</summary>
    public int SpaceVersion
    {
        get
        {
            Settle();
            return _spaceVersion;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, Matrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Divide(
            Quaternion
                .Conjugate(_localRotation)
                .Rotate((Parent?.InverseTransformPoint(world) ?? world) - _localPosition),
            _localScale
        );

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Forward = point - Position;
    }

    // A flattened axis has no inverse; everything on it maps to 0.
    private static Vector3 Divide(Vector3 v, Vector3 by) =>
        new(by.X == 0 ? 0 : v.X / by.X, by.Y == 0 ? 0 : v.Y / by.Y, by.Z == 0 ? 0 : v.Z / by.Z);

    private void Change<T>(ref T field, T value, bool level = false)
        where T : IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        StampChange(level);
        MarkMoved();
    }

    private void StampChange(bool level)
    {
        _changedAt = ++_changeClock;
        if (!level)
            _liftedAt = _changedAt;
    }

    /// <summary>
    /// A move at the same height under a settled parent whose X and Z axes have no height, nor a share in W: the
    /// world height of this object and of all below it stays as it is.
    /// </summary>
    private bool IsLevelMove(Vector3 to) =>
        to.Y == _localPosition.Y
        && float.IsFinite(to.X)
        && float.IsFinite(to.Z)
        && (Parent == null || Parent is { _moved: false, _matrix: { M12: 0, M32: 0, M14: 0, M34: 0 } });

    private void MarkMoved()
    {
        if (_moved)
            return;
        _moved = true;
        foreach (var child in _children)
            child.MarkMoved();
    }

    // Most reads find the matrix settled: the test stays inline and the work does not.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Settle()
    {
        if (_moved)
            SettleNow();
    }

    private void SettleNow()
    {
        _moved = false;
        _spaceVersion++;
        // Most objects are neither turned nor scaled. Only the very bits of the identity give the identity matrix
        // bit for bit (a negative zero would not), so the short cut changes no result.
        if (Vector128.AsVector128(_localRotation).AsUInt32() == IdentityBits)
            _matrix = Matrix4x4.Identity;
        else
            _matrix = Matrix4x4.CreateFromQuaternion(_localRotation);
        if (_localScale != Vector3.One)
        {
            _matrix.X *= _localScale.X;
            _matrix.Y *= _localScale.Y;
            _matrix.Z *= _localScale.Z;
        }
        _matrix.Translation = _localPosition;
        _worldScale = _localScale;
        if (Parent == null)
            return;
        ref readonly var above = ref Parent.Matrix;
        if (IsIdentity(above))
            TimesIdentity(ref _matrix);
        else
            _matrix *= above;
        _worldScale *= Parent._worldScale;
    }

    private static bool IsIdentity(in Matrix4x4 m) =>
        m.X.AsVector128().AsUInt32() == IdentityRows[0]
        && m.Y.AsVector128().AsUInt32() == IdentityRows[1]
        && m.Z.AsVector128().AsUInt32() == IdentityRows[2]
        && m.W.AsVector128().AsUInt32() == IdentityRows[3];

    /// <summary>
    /// The product with the identity, bit for bit: each entry is itself, but a zero comes out as -0 only where its
    /// whole row is negative, as the sum of the product's zeros gives it. An infinity or NaN spreads over its row.
    /// </summary>
    private static void TimesIdentity(ref Matrix4x4 m)
    {
        var (x, y, z, w) = (m.X.AsVector128(), m.Y.AsVector128(), m.Z.AsVector128(), m.W.AsVector128());
        if (!IsFinite(x) || !IsFinite(y) || !IsFinite(z) || !IsFinite(w))
        {
            m *= Matrix4x4.Identity;
            return;
        }
        (m.X, m.Y, m.Z, m.W) = (
            WithSummedZeros(x).AsVector4(),
            WithSummedZeros(y).AsVector4(),
            WithSummedZeros(z).AsVector4(),
            WithSummedZeros(w).AsVector4()
        );
    }

    private static bool IsFinite(Vector128<float> row) => Vector128.EqualsAll(row - row, Vector128<float>.Zero);

    // Adding +0 turns -0 into +0 and leaves every other value as it is.
    private static Vector128<float> WithSummedZeros(Vector128<float> row) =>
        Vector128.ExtractMostSignificantBits(row) == 0b1111 ? row : row + Vector128<float>.Zero;
}
