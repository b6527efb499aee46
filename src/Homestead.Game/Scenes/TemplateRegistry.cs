using Homestead.Game.Content;
using Homestead.Platform;

namespace Homestead.Game.Scenes;

/// <summary>
/// The templates the parts build, by the names content uses for them. Once every part has built, every
/// template name content notes must be found here: a name no part provides is a content fault, reported
/// when the farm loads rather than the first time the template is needed.
/// </summary>
public sealed class TemplateRegistry
{
    /// <summary>
    /// Content files whose subsystem has no part yet, so no template of theirs is built: the pens of
    /// animals.json and the buildings of buildings.json. The pass lasts only while no part builds any
    /// template such a file names: from the first one on, every name of that file must be built.
    /// </summary>
    public static readonly IReadOnlyList<string> NotBuiltYet = ["content/animals.json", "content/buildings.json"];

    readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);

    public void Add(string name, Template template)
    {
        // a second part under the same name would silently take the first one's place
        if (!templates.TryAdd(name, template)) throw new InvalidOperationException($"two parts build a template named '{name}'");
    }

    public Template? Find(string name) => templates.TryGetValue(name, out var t) ? t : null;

    public void CheckResolved(GameContent content) => CheckResolved(content.Names);

    public void CheckResolved(IEnumerable<ContentName> names)
    {
        var started = new HashSet<string>(StringComparer.Ordinal);
        foreach (var n in names)
            if (n.Kind == ContentNameKind.Template && templates.ContainsKey(n.Name)) started.Add(n.File);

        foreach (var n in names)
        {
            if (n.Kind != ContentNameKind.Template || (NotBuiltYet.Contains(n.File) && !started.Contains(n.File))) continue;
            if (!templates.ContainsKey(n.Name)) throw new ContentException($"{n.Where}: no part of the farm builds a template named '{n.Name}'");
        }
    }
}
