namespace Vantor.Engine;

/// <summary>Registers <c>static void Layout(SceneObject root)</c> as the template at a resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>
/// A recipe for an object tree. It runs on a dormant root, so nothing wakes before the tree is whole, and it runs
/// again for every copy, so its lambdas always capture that copy's own parts.
/// </summary>
public sealed class Template(string name, Action<SceneObject> layout) : Asset
{
    private SceneObject? _prototype;

    /// <summary>A sleeping specimen to inspect and to copy from. Changes to it do not reach its copies.</summary>
    public SceneObject Prototype
    {
        get
        {
            if (_prototype == null)
                (_prototype = Build()).Template = this;
            return _prototype;
        }
    }

    /// <summary>Builds the tree under a parent, keeping the template's name.</summary>
    public SceneObject Create(SceneObject? parent = null)
    {
        var root = Build();
        root.SetParent(parent, keepWorld: false);
        return root;
    }

    /// <summary>Builds the tree, still dormant.</summary>
    public SceneObject Build()
    {
        var root = SceneObject.Dormant(name);
        layout(root);
        return root;
    }
}
