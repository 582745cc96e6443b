namespace RoomEscape.Game.DevTools;

/// <summary>
/// Marks a field that a scene editor shows without letting the author change it (a value the component itself
/// keeps, such as the fade in progress or the slide-in panel's state). It has no effect while the game runs.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = true)]
public sealed class ReadOnlyAttribute : Attribute
{
}
