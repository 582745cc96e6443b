using System.Numerics;
using RoomEscape.Engine.Rendering;
using RoomEscape.Host.Platform;

namespace RoomEscape.Host.Tests.Platform;

/// <summary>A font that draws nothing; every text measures as empty.</summary>
public sealed class FakeText : ITextRenderer
{
    public void Require(string text)
    {
    }

    public Vector2 Measure(string text, float fontSize, float maxWidth) => Vector2.Zero;

    public void Draw(in DrawCommand command, Color tint)
    {
    }

    public void Dispose()
    {
    }
}
