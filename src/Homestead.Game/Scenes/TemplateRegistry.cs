using Homestead.Game.Content;
using Homestead.Platform;

namespace Homestead.Game.Scenes;

/// <summary>
/// The templates the parts build, by the names content uses for them. A part that builds from a content
/// file expects that file's template names; once every part has built, a name no part provides is a
/// content fault, reported when the farm loads rather than the first time the template is needed.
/// </summary>
public sealed class TemplateRegistry
{
    readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    readonly List<ContentName> expected = new();

    public void Add(string name, Template template)
    {
        // a second part under the same name would silently take the first one's place
        if (!templates.TryAdd(name, template)) throw new InvalidOperationException($"two parts build a template named '{name}'");
    }

    public Template? Find(string name) => templates.TryGetValue(name, out var t) ? t : null;

    /// <summary>Every template name of one content file must be built by some part.</summary>
    public void Expect(GameContent content, string fileName)
    {
        var file = "content/" + fileName;
        foreach (var n in content.Names)
            if (n.Kind == ContentNameKind.Template && n.File == file) expected.Add(n);
    }

    public void CheckResolved()
    {
        foreach (var n in expected)
            if (!templates.ContainsKey(n.Name)) throw new ContentException($"{n.Where}: no part of the farm builds a template named '{n.Name}'");
    }
}
