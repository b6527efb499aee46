namespace Homestead.Platform;

/// <summary>A builder that makes a fresh object tree each time it is copied into a scene.</summary>
public sealed class Template
{
    readonly Func<SceneObject> build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public SceneObject Build()
    {
        var o = build();
        if (o.Scene != null || o.Parent != null)
            throw new InvalidOperationException($"template '{Name}' must build a fresh, unattached tree");
        return o;
    }
}
