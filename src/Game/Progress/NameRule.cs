namespace RoomEscape.Game.Progress;

/// <summary>
/// A rule on the name of the component's object: it must be <see cref="Prefix"/> followed by at least one character,
/// the <see cref="Stands"/> name the component derives from it (now <see cref="Derived"/>).
/// </summary>
public sealed record NameRule(string Prefix, string Stands, string Derived)
{
    /// <summary>True when <paramref name="name"/> follows the rule.</summary>
    public bool Holds(string name) => name.StartsWith(Prefix, StringComparison.Ordinal) && name.Length > Prefix.Length;
}
