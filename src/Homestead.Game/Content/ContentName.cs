namespace Homestead.Game.Content;

public enum ContentNameKind
{
    Sprite,
    Template,
}

/// <summary>A name content gives to a sprite or a template, with where it stands, for the load-time checks.</summary>
public sealed record ContentName(string Name, ContentNameKind Kind, string File, string Where);
