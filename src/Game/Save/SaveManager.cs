using System.Collections.ObjectModel;
using System.Globalization;
using System.Text.Json;
using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Game.Save;

/// <summary>
/// Records the player's progress as progress keys (strings compared by exact, case-sensitive equality) and keeps the
/// sound settings. Every recording appends to the lists in memory and rewrites the whole progress file before it
/// returns; queries read only the lists in memory. Two files live in the persistent data folder: the progress file
/// "SaveData_&lt;title&gt;.json" and the settings file "SaveData_System.json", both compact UTF-8 JSON replaced
/// atomically. <see cref="StartSet"/> must run before anything else.
/// <para>
/// A file that exists but cannot be read or parsed is kept aside untouched as "&lt;name&gt;.corrupt-&lt;UTC time&gt;"
/// with one log line, and reading goes on as if it were absent. A write that fails logs one line, leaves the file
/// on disk as it was and keeps the record in memory; the next recording writes the whole record again.
/// </para>
/// </summary>
public sealed class SaveManager : Component
{
    /// <summary>The log line's end for a key already recorded in the list that guards it.</summary>
    public const string AlreadySaved = " は既にセーブされています";

    /// <summary>The lowest volume the settings file may hold, in decibels (the mixer's silence).</summary>
    public const float MinVolume = AudioMixer.SilenceDecibels;

    /// <summary>The highest volume the settings file may hold, in decibels (the mixer's full level).</summary>
    public const float MaxVolume = 0f;

    /// <summary>The progress record: five ordered lists of progress keys, in this order in the file.</summary>
    public sealed class Player
    {
        /// <summary>Cleared steps, after-look keys, combination results, "GameClear"; may hold duplicates.</summary>
        public List<string> clear = new();

        /// <summary>Objects whose after-look is shown; never holds duplicates.</summary>
        public List<string> after = new();

        /// <summary>Items obtained.</summary>
        public List<string> itemGet = new();

        /// <summary>Items used.</summary>
        public List<string> itemUse = new();

        /// <summary>Inventory names of the held items, oldest first, one entry per held item.</summary>
        public List<string> inventory = new();
    }

    /// <summary>The settings record, in this order in the file.</summary>
    public sealed class SystemSetting
    {
        /// <summary>Background music muted.</summary>
        public bool bgmMute;

        /// <summary>Sound effects muted.</summary>
        public bool seMute;

        /// <summary>The music slider's position, in decibels.</summary>
        public float bgmVol;

        /// <summary>The effects slider's position, in decibels.</summary>
        public float seVol;
    }

    /// <summary>The largest save file read, in bytes; a larger one (or an endless one, such as a link to a device) is damage.</summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private const string CorruptInfix = ".corrupt-";

    private GameManager? gm;
    private string? dataPath;
    private ReadOnlyCollection<string> loadData_Clear;
    private ReadOnlyCollection<string> loadData_After;
    private ReadOnlyCollection<string> loadData_ItemGet;
    private ReadOnlyCollection<string> loadData_ItemUse;
    private ReadOnlyCollection<string> loadData_Inventory;
    private Player player = new();
    private SystemSetting systemSetting = new();

    // Damaged files that could not be moved aside: they are never written over until they are.
    private readonly HashSet<string> heldDamaged = new(StringComparer.Ordinal);

    public SaveManager()
    {
        loadData_Clear = player.clear.AsReadOnly();
        loadData_After = player.after.AsReadOnly();
        loadData_ItemGet = player.itemGet.AsReadOnly();
        loadData_ItemUse = player.itemUse.AsReadOnly();
        loadData_Inventory = player.inventory.AsReadOnly();
    }

    // ---- set-up and files ----

    /// <summary>
    /// Remembers the game manager (for the title) and takes the persistent data folder. Removes temporary files left
    /// by an interrupted write, and keeps aside a folder standing where a file should be; the files themselves are
    /// not read.
    /// </summary>
    public void StartSet(GameManager set)
    {
        gm = set;
        dataPath = World.Platform.PersistentDataPath;
        foreach (var path in new[] { DataPath(), DataPath_System() })
        {
            TryCleanLeftover(path);

            // The title offers Continue only for a file, and nothing can be written over a folder: without this, a
            // new game would never be saved.
            if (Directory.Exists(path))
            {
                KeepAside(path, "a folder stands where the file should be");
            }
        }
    }

    /// <summary>The progress file's path: data folder + "/SaveData_" + title + ".json".</summary>
    public string DataPath() => Folder() + "/SaveData_" + Gm().Title() + ".json";

    /// <summary>The settings file's path: data folder + "/SaveData_System.json".</summary>
    public string DataPath_System() => Folder() + "/SaveData_System.json";

    /// <summary>Reads the progress file and makes its five lists the current ones (nothing is merged). A missing or damaged file gives five empty lists.</summary>
    public void SaveData_Load()
    {
        UseRecord(LoadPlayerData());
    }

    // Makes the record's five lists the current ones.
    private void UseRecord(Player record)
    {
        player = record;
        loadData_Clear = player.clear.AsReadOnly();
        loadData_After = player.after.AsReadOnly();
        loadData_ItemGet = player.itemGet.AsReadOnly();
        loadData_ItemUse = player.itemUse.AsReadOnly();
        loadData_Inventory = player.inventory.AsReadOnly();
    }

    /// <summary>
    /// Discards the progress for a new game the player agreed to: the five lists become empty and the progress file
    /// is removed, so that a quit before the first recording cannot bring the old game back through Continue. A file
    /// that cannot be removed is logged and left as it is; the first recording replaces it.
    /// </summary>
    public void DiscardProgress()
    {
        UseRecord(new Player());
        var path = DataPath();
        try
        {
            File.Delete(path);
            Log("Progress file removed for a new game: " + path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log($"<color=Red>{path} could not be removed for a new game ({ex.Message}); the first step of the new game replaces it</color>");
        }
    }

    /// <summary>
    /// Reads the settings file again, makes it the current settings and returns them (volumes in decibels). A missing
    /// or damaged file gives the defaults (false, false, 0, 0).
    /// </summary>
    public (bool bgmMute, bool seMute, float bgmVol, float seVol) Load_System()
    {
        systemSetting = LoadSystemData();
        return (systemSetting.bgmMute, systemSetting.seMute, systemSetting.bgmVol, systemSetting.seVol);
    }

    // ---- recordings ----

    /// <summary>Records a clear, then writes the progress file.</summary>
    public void Save_Clear(string targetName)
    {
        ClearAction(targetName);
        SavePlayerData(player);
    }

    /// <summary>Records an after-look key (into the clear list too), then writes the progress file.</summary>
    public void Save_After(string target)
    {
        AfterAction(target);
        SavePlayerData(player);
    }

    /// <summary>Records an item obtained and the inventory entry (<paramref name="invName"/>, or the item's own key when empty), then writes.</summary>
    public void Save_ItemGet(string getName, string? invName)
    {
        ItemGetAction(getName, invName);
        SavePlayerData(player);
    }

    /// <summary>Records an item used and removes its oldest inventory entry (<paramref name="invName"/>, or the item's own key when empty), then writes.</summary>
    public void Save_ItemUse(string useName, string? invName)
    {
        ItemUseAction(useName, invName);
        SavePlayerData(player);
    }

    /// <summary>Records up to three steps (a clear or an after-look, an item obtained, an item used), logs them, then writes once.</summary>
    public void Save_Multi(string? clearName, bool after, string? getName, string? getInvName, string? useName, string? useInvName)
    {
        if (after)
        {
            AfterAction(clearName ?? string.Empty);
        }
        else if (!string.IsNullOrEmpty(clearName))
        {
            ClearAction(clearName);
        }

        if (!string.IsNullOrEmpty(getName))
        {
            ItemGetAction(getName, getInvName);
        }

        if (!string.IsNullOrEmpty(useName))
        {
            ItemUseAction(useName, useInvName);
        }

        Log(string.Format(
            CultureInfo.InvariantCulture,
            "<color=red>Clear : {0}</color>\nAfter : {1}\nGet: {2} / {3}\nUse: {4} / {5}",
            clearName,
            after,
            getName,
            getInvName,
            useName,
            useInvName));
        SavePlayerData(player);
    }

    /// <summary>Records a combination: both ingredients used and taken from the inventory, the result obtained, held and cleared; then writes. Nothing checks for copies.</summary>
    public void Save_ItemMatching(string item1, string item2, string result)
    {
        player.itemUse.Add(item1);
        player.inventory.Remove(item1);
        player.itemUse.Add(item2);
        player.inventory.Remove(item2);
        player.itemGet.Add(result);
        player.inventory.Add(result);
        PlusClearSave(result);
        SavePlayerData(player);
    }

    /// <summary>Stores the four settings (volumes in decibels) and writes the settings file; logs "Save System Data" once it is written.</summary>
    public void Save_System(bool bgmMute, bool seMute, float bgmVol, float seVol)
    {
        systemSetting.bgmMute = bgmMute;
        systemSetting.seMute = seMute;
        systemSetting.bgmVol = bgmVol;
        systemSetting.seVol = seVol;
        if (SaveSystemData(systemSetting))
        {
            Log("Save System Data");
        }
    }

    // ---- queries: memory only ----

    /// <summary>True when the clear list holds <paramref name="name"/>.</summary>
    public bool Check_Clear(string name) => loadData_Clear.Contains(name);

    /// <summary>True when the after list holds <paramref name="name"/>.</summary>
    public bool Check_After(string name) => loadData_After.Contains(name);

    /// <summary>True when the item-get list holds <paramref name="name"/>.</summary>
    public bool Check_ItemGet(string name) => loadData_ItemGet.Contains(name);

    /// <summary>True when the item-use list holds <paramref name="name"/>.</summary>
    public bool Check_ItemUse(string name) => loadData_ItemUse.Contains(name);

    /// <summary>True when the inventory holds <paramref name="name"/>.</summary>
    public bool Check_Inventory(string name) => loadData_Inventory.Contains(name);

    /// <summary>The inventory names, oldest first; a live read-only view.</summary>
    public IReadOnlyList<string> SaveLoad_Inventory() => loadData_Inventory;

    // ---- steps: record without writing ----

    private void ClearAction(string targetName)
    {
        if (player.clear.Contains(targetName))
        {
            Log(targetName + AlreadySaved);
            return;
        }

        player.clear.Add(targetName);
        Log("Save Clear : " + targetName);
    }

    private void AfterAction(string targetName)
    {
        if (player.after.Contains(targetName))
        {
            Log(targetName + AlreadySaved);
            return;
        }

        player.clear.Add(targetName);
        player.after.Add(targetName);
        Log("Save After : " + targetName);
    }

    private void ItemGetAction(string getName, string? invName)
    {
        if (player.itemGet.Contains(getName))
        {
            Log(getName + AlreadySaved);
        }
        else
        {
            player.itemGet.Add(getName);
            Log("Save Item Get : " + getName);
        }

        var entry = string.IsNullOrEmpty(invName) ? getName : invName;
        player.inventory.Add(entry);
        Log("Save Inv : " + entry);
    }

    private void ItemUseAction(string useName, string? invName)
    {
        if (player.itemUse.Contains(useName))
        {
            Log(useName + AlreadySaved);
        }
        else
        {
            player.itemUse.Add(useName);
            Log("Save Item Use : " + useName);
        }

        var entry = string.IsNullOrEmpty(invName) ? useName : invName;
        player.inventory.Remove(entry);
        Log("Save Inv : " + entry);
    }

    private void PlusClearSave(string target)
    {
        player.clear.Add(target);
        Log("Save +Clear : " + target);
    }

    // ---- file work ----

    private void SavePlayerData(Player record) => Replace(DataPath(), SaveFileFormat.WritePlayer(record));

    private bool SaveSystemData(SystemSetting record) => Replace(DataPath_System(), SaveFileFormat.WriteSystem(record));

    private Player LoadPlayerData()
    {
        var path = DataPath();
        var bytes = ReadExisting(path);
        if (bytes == null)
        {
            return new Player();
        }

        try
        {
            return SaveFileFormat.ReadPlayer(bytes);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            KeepAside(path, ex.Message);
            return new Player();
        }
    }

    private SystemSetting LoadSystemData()
    {
        var path = DataPath_System();
        var bytes = ReadExisting(path);
        if (bytes == null)
        {
            return new SystemSetting();
        }

        var badVolumes = new List<string>();
        SystemSetting read;
        try
        {
            read = SaveFileFormat.ReadSystem(bytes, MinVolume, MaxVolume, badVolumes);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            KeepAside(path, ex.Message);
            return new SystemSetting();
        }

        foreach (var member in badVolumes)
        {
            Log($"<color=Red>{path}: \"{member}\" is not a volume from {MinVolume} to {MaxVolume}; it is clamped to that range, or the default is used</color>");
        }

        return read;
    }

    /// <summary>The file's bytes; null when it is absent, or when it is unreadable (then it has been kept aside).</summary>
    private byte[]? ReadExisting(string path)
    {
        TryCleanLeftover(path);
        if (Directory.Exists(path))
        {
            KeepAside(path, "a folder stands where the file should be");
            return null;
        }

        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return ReadBounded(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            KeepAside(path, ex.Message);
            return null;
        }
    }

    /// <summary>The file's bytes; throws <see cref="IOException"/> past <see cref="MaxFileBytes"/> (the room's record is a few kilobytes).</summary>
    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var copy = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (copy.Length + read > MaxFileBytes)
            {
                throw new IOException($"it is larger than {MaxFileBytes} bytes");
            }

            copy.Write(chunk, 0, read);
        }

        return copy.ToArray();
    }

    /// <summary>Renames a damaged file (or folder) to "&lt;name&gt;.corrupt-&lt;UTC yyyyMMddTHHmmssfffZ&gt;" and logs one line naming both.</summary>
    private void KeepAside(string path, string reason)
    {
        if (TryMoveAside(path, out var aside, out var error))
        {
            heldDamaged.Remove(path);
            Log($"<color=Red>Damaged save file {path} ({reason}) kept aside as {aside}</color>");
            return;
        }

        heldDamaged.Add(path);
        Log($"<color=Red>Damaged save file {path} ({reason}) could not be kept aside ({error}); it will not be written over</color>");
    }

    private bool TryMoveAside(string path, out string aside, out string error)
    {
        var stamp = World.Platform.Now().ToUniversalTime().ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var baseName = path + CorruptInfix + stamp;
        aside = baseName;
        error = string.Empty;
        try
        {
            // Two damaged files kept aside in the same millisecond get a numbered name rather than one replacing the other.
            for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            {
                aside = baseName + "-" + n.ToString(CultureInfo.InvariantCulture);
            }

            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside, overwrite: false);
            }

            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
    }

    /// <summary>Replaces a file atomically; on failure logs one line and leaves the old file as it was. True when written.</summary>
    private bool Replace(string path, byte[] bytes)
    {
        if (heldDamaged.Contains(path) && (File.Exists(path) || Directory.Exists(path)))
        {
            if (!TryMoveAside(path, out var aside, out var error))
            {
                Log($"<color=Red>Could not save {path}: the damaged file there could not be kept aside ({error})</color>");
                return false;
            }

            Log($"<color=Red>Damaged save file {path} kept aside as {aside}</color>");
        }

        heldDamaged.Remove(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
            AtomicFile.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log($"<color=Red>Could not save {path}: {ex.Message}</color>");
            return false;
        }
    }

    private static void TryCleanLeftover(string path)
    {
        try
        {
            AtomicFile.CleanLeftover(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover that cannot be removed is harmless: the next write replaces it.
        }
    }

    private string Folder() => dataPath ?? throw new InvalidOperationException("SaveManager has no data folder yet: call StartSet(gameManager) first.");

    private GameManager Gm() => gm ?? throw new InvalidOperationException("SaveManager has no game manager yet: call StartSet(gameManager) first.");
}
