using System.Numerics;

namespace RoomEscape.Game.Hints;

/// <summary>Where the hand pointer stands on a position picture: a label for the author, an anchored position in interface pixels and a rotation.</summary>
public sealed class HandPos
{
    /// <summary>A label for the author; the logic does not read it.</summary>
    public string name;

    /// <summary>The hand's anchored position, in interface pixels (y up).</summary>
    public Vector2 pos;

    /// <summary>The hand's rotation; only the turn about the z axis shows.</summary>
    public Quaternion rota;

    public HandPos(string n, Vector2 p, Quaternion r)
    {
        name = n;
        pos = p;
        rota = r;
    }

    /// <summary>For authoring: a hand at (<paramref name="x"/>, <paramref name="y"/>) interface pixels, turned <paramref name="degrees"/> counter-clockwise.</summary>
    public static HandPos At(string name, float x, float y, float degrees = 0) =>
        new(name, new Vector2(x, y), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f));

    /// <summary>The turn about the z axis, in degrees counter-clockwise.</summary>
    public float Degrees => 2f * MathF.Atan2(rota.Z, rota.W) * 180f / MathF.PI;
}
