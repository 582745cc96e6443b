using System.Numerics;
using RoomEscape.Engine.SceneTree;

namespace RoomEscape.RoomCheck.Screens;

/// <summary>
/// One tappable object as a tap finds it: the share of its screen rectangle's sample points that reach it (0 to 1),
/// a screen point that reaches it (null when none does), and the path of what takes the press most often where
/// it is missed (null when nothing covers it), and whether that cover is the interface (a piece of a layer, the
/// screen's edge or the bars) rather than another room object, and whether a tap at its centre reaches it.
/// </summary>
public readonly record struct TapReachResult(SceneObject Target, float Reached, Vector2? At, string? Cover, bool CoverIsInterface = true, bool CentreReached = false)
{
    public bool Reachable => At != null;
}
