using System.Collections;
using System.Reflection;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.RoomCheck.Checks;

/// <summary>
/// Check 1: every picture and sound the scene names exists as an asset: the sprites its components hold (renderers,
/// images, puzzle and mascot pictures), whatever the asset catalogue reported missing or damaged while the scene was
/// built, the walls' pictures and the room pictures of <c>roomSprites_name</c> (Room folder), every item's icon
/// (ItemIcon folder), every hint picture, every effect clip of <c>AudioManager.SE</c> and the music.
/// </summary>
public static class AssetCheck
{
    /// <summary>How the asset catalogue's log lines begin.</summary>
    public const string MissingLine = "Missing asset: ";
    public const string DamagedLine = "Damaged asset: ";

    public static CheckResult Run(RoomFacts facts)
    {
        var result = new CheckResult(1, "Assets");
        var room = facts.Room;
        var gm = room.Gm;
        var faults = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var addresses = new HashSet<string>(StringComparer.Ordinal);

        void Picture(string? address, string what)
        {
            if (address == null)
            {
                faults.TryAdd(what, $"{what} has no asset address");
                return;
            }

            addresses.Add(address);
            if (!room.Assets.PictureExists(address))
            {
                faults.TryAdd(address, $"missing {address} ({what})");
            }
        }

        void Sound(string address, string what)
        {
            addresses.Add(address);
            if (!room.Assets.SoundExists(address))
            {
                faults.TryAdd(address, $"missing {address} ({what})");
            }
        }

        if (string.IsNullOrEmpty(gm.title))
        {
            result.Faults.Add("GameManager.title is empty: it names the game's asset folder");
        }

        foreach (var component in facts.Index.Objects.SelectMany(o => o.Components))
        {
            foreach (var sprite in SpritesOf(component))
            {
                if (sprite.Address is not { } address)
                {
                    continue;
                }

                addresses.Add(address);
                var what = $"sprite of {facts.Index.Describe(component)}";
                if (!room.Assets.PictureExists(address))
                {
                    faults.TryAdd(address, $"missing {address} ({what})");
                }
                else if (sprite.IsMissing)
                {
                    faults.TryAdd(address, $"damaged {address} ({what})");
                }
            }
        }

        foreach (var wall in gm.areas)
        {
            Picture(gm.SpriteAddress(wall.Name, GameManager.SpritePackage.Room), $"picture of wall {wall.Name}");
        }

        foreach (var name in gm.roomSprites_name)
        {
            Picture(gm.SpriteAddress(name, GameManager.SpritePackage.Room), $"room picture \"{name}\" of roomSprites_name");
        }

        foreach (var item in facts.Items.Names)
        {
            Picture(gm.SpriteAddress(item, GameManager.SpritePackage.ItemIcon), $"icon of item {item}");
        }

        foreach (var hint in facts.Index.Hints)
        {
            foreach (var (mode, picture) in new[] { ("first hint", hint.hint1), ("second hint", hint.hint2), ("position", hint.pos), ("answer", hint.answer) })
            {
                if (!string.IsNullOrEmpty(picture))
                {
                    Picture(gm.SpriteAddress(picture, GameManager.SpritePackage.none), $"{mode} picture of hint \"{hint.name}\"");
                }
            }
        }

        foreach (var se in Enum.GetValues<AudioManager.SE>().Where(s => s != AudioManager.SE.None))
        {
            Sound(RoomEscape.Rooms.Shell.Scenes.AudioSetup.EffectAddress(se.ToString()), $"effect clip SE.{se}");
        }

        Sound($"Assets/{gm.title}/BGM", "music");

        // Last, so that an address also named by a field above keeps that field's name.
        foreach (var line in room.BuildLog)
        {
            if (line.StartsWith(MissingLine, StringComparison.Ordinal))
            {
                var address = line[MissingLine.Length..];
                addresses.Add(address);
                faults.TryAdd(address, $"missing {address} (asked for while the scene was built)");
            }
            else if (line.StartsWith(DamagedLine, StringComparison.Ordinal))
            {
                faults.TryAdd(line, $"damaged {line[DamagedLine.Length..]}");
            }
        }

        result.Faults.AddRange(faults.Values);
        result.Summary = $"{addresses.Count} pictures and sounds exist";
        return result;
    }

    // Every sprite a component holds: in a field of its own or of a base class, alone or in a list or array.
    private static IEnumerable<Sprite> SpritesOf(Component component)
    {
        for (var type = component.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                switch (field.GetValue(component))
                {
                    case Sprite sprite:
                        yield return sprite;
                        break;
                    case IEnumerable list and not string:
                        foreach (var entry in list)
                        {
                            if (entry is Sprite s)
                            {
                                yield return s;
                            }
                        }

                        break;
                }
            }
        }
    }
}
