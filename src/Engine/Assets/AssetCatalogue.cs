using RoomEscape.Engine.Audio;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Rendering;
using RoomEscape.Engine.Timing;

namespace RoomEscape.Engine.Assets;

/// <summary>
/// Pictures and sounds by address. An address such as "Assets/&lt;title&gt;/Sprites/Room/Wall_A.png" names the file
/// "&lt;title&gt;/Sprites/Room/Wall_A.png" under the assets folder; a sound address without extension
/// ("Assets/&lt;title&gt;/BGM") takes the first of .wav, .ogg, .mp3 that exists. Files are decoded on worker threads and
/// finished (uploaded) on the main thread. Every load adds one reference to the address; every release gives one
/// back, and the last release frees the picture. A missing or damaged file logs its address once and loads as
/// nothing; it never throws. Main thread only.
/// <para>
/// Uploads are spread over frames when the host sets <see cref="UploadBytesPerFrame"/>: a frame uploads finished
/// decodes, in the order they finished, until that many bytes of pixels went up (always at least one), and the rest
/// wait for the next frame (<see cref="BeginFrame"/>). Without it every finished decode is uploaded in the frame it
/// finishes.
/// </para>
/// </summary>
public sealed class AssetCatalogue
{
    private static readonly string[] SoundExtensions = [".wav", ".ogg", ".mp3"];

    private readonly string root;
    private readonly IAssetDecoder decoder;
    private readonly Scheduler scheduler;
    private readonly Log log;
    private readonly Dictionary<string, SpriteEntry> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Language, string Address), string> variants = new();
    private readonly Dictionary<Sprite, SpriteEntry> spriteOwners = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, SoundEntry> sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<DecodedImage>> prefetched = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> uploadedAhead = new(StringComparer.Ordinal);
    private readonly Queue<Action> deferredUploads = new();
    private long uploadedBytes;
    private int uploadsThisFrame;

    public AssetCatalogue(string rootFolder, IAssetDecoder decoder, Scheduler scheduler, Log log)
    {
        root = Path.GetFullPath(rootFolder);
        this.decoder = decoder;
        this.scheduler = scheduler;
        this.log = log;
    }

    /// <summary>The assets folder.</summary>
    public string RootFolder => root;

    private int decodesInFlight;

    /// <summary>Loads still waiting for their decode or upload.</summary>
    public int PendingLoads { get; private set; }

    /// <summary>Prefetched pictures not yet uploaded (nor taken over by a load).</summary>
    public int PendingPrefetches => prefetched.Count;

    /// <summary>
    /// The bytes of decoded pixels (width × height × 4) that one frame uploads at most, set by the host; a frame
    /// always uploads at least one picture, except that 0 holds every upload back (for a frame that must not wait
    /// for any, such as the first). Unlimited by default.
    /// </summary>
    public long UploadBytesPerFrame { get; set; } = long.MaxValue;

    /// <summary>
    /// How many decodes run at once at most, set by the host before loading (for example one fewer than the cores, so
    /// that the main thread keeps one); 0, the default, leaves it to the thread pool.
    /// </summary>
    public int MaxParallelDecodes
    {
        get => maxParallelDecodes;
        set
        {
            maxParallelDecodes = Math.Max(0, value);
            decodeScheduler = maxParallelDecodes == 0
                ? TaskScheduler.Default
                : new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, maxParallelDecodes).ConcurrentScheduler;
        }
    }

    private int maxParallelDecodes;
    private TaskScheduler decodeScheduler = TaskScheduler.Default;

    private Task<T> RunDecode<T>(Func<T> decode) =>
        Task.Factory.StartNew(decode, CancellationToken.None, TaskCreationOptions.DenyChildAttach, decodeScheduler);

    /// <summary>Starts a frame's upload budget and hands the uploads that waited for it to this frame's continuation step. The world calls it before the due work of each frame.</summary>
    public void BeginFrame()
    {
        uploadedBytes = 0;
        uploadsThisFrame = 0;
        while (deferredUploads.TryDequeue(out var upload))
        {
            scheduler.Post(upload);
        }
    }

    /// <summary>True when the budget lets a picture of <paramref name="image"/>'s size go up in this frame; counts it when so.</summary>
    private bool TakeUploadBudget(DecodedImage image)
    {
        var bytes = (long)image.Width * image.Height * 4;
        if (UploadBytesPerFrame <= 0 || (uploadsThisFrame > 0 && uploadedBytes + bytes > UploadBytesPerFrame))
        {
            return false;
        }

        uploadsThisFrame++;
        uploadedBytes += bytes;
        return true;
    }

    /// <summary>
    /// Blocks until every decode started so far has finished and posted its result to the main thread (it is then
    /// finished in the next frame's continuation step). The headless host calls it before each frame so that loads
    /// take one frame of game time whatever the machine's speed. False when <paramref name="timeoutMs"/> ran out.
    /// </summary>
    public bool WaitForDecodes(int timeoutMs = 30_000)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        var spinner = new SpinWait();
        while (Volatile.Read(ref decodesInFlight) > 0)
        {
            if (Environment.TickCount64 > deadline)
            {
                return false;
            }

            spinner.SpinOnce();
        }

        return true;
    }

    private Task<T> StartDecode<T>(Func<T> decode, Action<Task<T>> finish) => FinishOnMainThread(RunDecode(decode), finish);

    /// <summary>
    /// Posts <paramref name="finish"/> to the main thread once <paramref name="decode"/> has completed; until it is
    /// posted, the decode counts as in flight for <see cref="WaitForDecodes"/>.
    /// </summary>
    private Task<T> FinishOnMainThread<T>(Task<T> decode, Action<Task<T>> finish)
    {
        Interlocked.Increment(ref decodesInFlight);
        decode.ContinueWith(
            t =>
            {
                scheduler.Post(() => finish(t));
                Interlocked.Decrement(ref decodesInFlight);
            },
            TaskScheduler.Default);
        return decode;
    }

    /// <summary>References held on the address (0 when not loaded).</summary>
    public int ReferenceCount(string address) =>
        sprites.TryGetValue(address, out var e) ? e.References : sounds.TryGetValue(address, out var s) ? s.References : 0;

    /// <summary>All references held on pictures and sounds.</summary>
    public int TotalReferences
    {
        get
        {
            var n = 0;
            foreach (var e in sprites.Values)
            {
                n += e.References;
            }

            foreach (var s in sounds.Values)
            {
                n += s.References;
            }

            return n;
        }
    }

    /// <summary>The addresses currently loaded with their reference counts.</summary>
    public IEnumerable<(string Address, int References)> Loaded()
    {
        foreach (var (a, e) in sprites)
        {
            yield return (a, e.References);
        }

        foreach (var (a, s) in sounds)
        {
            yield return (a, s.References);
        }
    }

    /// <summary>
    /// The file an address names, or null when the address is not of the "Assets/..." form or would leave the
    /// assets folder.
    /// </summary>
    public string? PathOf(string address)
    {
        const string prefix = "Assets/";
        if (!address.StartsWith(prefix, StringComparison.Ordinal))
        {
            return null;
        }

        var relative = address[prefix.Length..];
        if (relative.Length == 0 || relative.Contains('\\') || relative.Contains('\0') || Path.IsPathRooted(relative))
        {
            return null;
        }

        foreach (var part in relative.Split('/'))
        {
            if (part is "" or "." or "..")
            {
                return null;
            }
        }

        return Path.Combine(root, relative);
    }

    /// <summary>True when the address names an existing file.</summary>
    public bool Exists(string address) => PathOf(address) is { } p && File.Exists(p);

    // ---- pictures ----

    /// <summary>
    /// The language whose picture variants are preferred: a picture "X.png" is taken from "X.&lt;language&gt;.png" when
    /// that file exists (it carries words in that language), else from "X.png". Null or "en": the plain pictures.
    /// A sprite keeps the plain picture's name either way.
    /// </summary>
    public string? Language { get; set; }

    /// <summary>The address a picture is read from in <see cref="Language"/>: its language variant when there is one, else <paramref name="address"/>.</summary>
    public string VariantOf(string address)
    {
        var language = Language;
        if (string.IsNullOrEmpty(language) || language == "en" || !address.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return address;
        }

        if (!variants.TryGetValue((language, address), out var variant))
        {
            var candidate = address[..^4] + "." + language + ".png";
            variant = Exists(candidate) ? candidate : address;
            variants[(language, address)] = variant;
        }

        return variant;
    }

    /// <summary>
    /// Takes one reference on the picture and returns its sprite at once: its size is read from the file's header,
    /// and it draws as soon as its decode and upload have finished. Null (and one log line) for a missing or
    /// damaged file.
    /// </summary>
    public Sprite? GetSprite(string address)
    {
        var entry = Acquire(address);
        return entry?.Sprite;
    }

    /// <summary>Takes one reference on the picture and completes, on the main thread, once it can be drawn; null for a missing or damaged file.</summary>
    public Task<Sprite?> LoadSpriteAsync(string address)
    {
        var entry = Acquire(address);
        return entry == null ? Task.FromResult<Sprite?>(null) : entry.Ready.Task;
    }

    /// <summary>Takes one more reference on a sprite this catalogue holds (for a second owner); false for any other sprite.</summary>
    public bool Retain(Sprite? sprite)
    {
        if (sprite == null || !spriteOwners.TryGetValue(sprite, out var entry) || entry.References <= 0)
        {
            return false;
        }

        entry.References++;
        return true;
    }

    /// <summary>Gives one reference back; the last one frees the picture. Unknown sprites are ignored.</summary>
    public void Release(Sprite? sprite)
    {
        if (sprite == null || !spriteOwners.TryGetValue(sprite, out var entry) || entry.References <= 0)
        {
            return;
        }

        entry.References--;
        if (entry.References > 0)
        {
            return;
        }

        sprites.Remove(entry.Address);
        spriteOwners.Remove(sprite);
        entry.Released = true;
        if (sprite.Texture != null)
        {
            decoder.ReleaseTexture(sprite.Texture);
            sprite.Texture.MarkReleased();
        }

        sprite.Texture = null;
    }

    /// <summary>
    /// Starts decoding a picture in the background without taking a reference, and uploads it on the main thread
    /// once decoded (within the frame's upload budget), so that a later load completes at once. A prefetched picture
    /// that is never loaded keeps its texture; one that fails is reported by the load that asks for it.
    /// </summary>
    public void Prefetch(string address)
    {
        if (sprites.ContainsKey(address) || prefetched.ContainsKey(address) || uploadedAhead.ContainsKey(address))
        {
            return;
        }

        var path = PathOf(address);
        if (path == null || !File.Exists(path))
        {
            return;
        }

        prefetched[address] = StartDecode(() => decoder.DecodeImage(path), t => UploadAhead(address, t));
    }

    private void UploadAhead(string address, Task<DecodedImage> decoded)
    {
        // A load that asked for the picture meanwhile took the decode over; a failed decode is left to it to report.
        if (!prefetched.TryGetValue(address, out var current) || current != decoded || !decoded.IsCompletedSuccessfully)
        {
            return;
        }

        if (!TakeUploadBudget(decoded.Result))
        {
            deferredUploads.Enqueue(() => UploadAhead(address, decoded));
            return;
        }

        prefetched.Remove(address);
        try
        {
            uploadedAhead[address] = decoder.UploadImage(decoded.Result);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or InvalidOperationException)
        {
            // Nothing is kept: a later load decodes the file again and reports what is wrong with it.
        }
    }

    private SpriteEntry? Acquire(string plainAddress)
    {
        var address = VariantOf(plainAddress);
        if (sprites.TryGetValue(address, out var existing))
        {
            existing.References++;
            return existing;
        }

        var path = PathOf(address);
        if (path == null || !File.Exists(path))
        {
            log.WriteOnce("missing:" + address, $"Missing asset: {address}");
            return null;
        }

        int width, height;
        try
        {
            (width, height) = address.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? PngHeader.ReadSize(path) : (0, 0);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.WriteOnce("damaged:" + address, $"Damaged asset: {address} ({ex.Message})");
            return null;
        }

        var name = Path.GetFileNameWithoutExtension(plainAddress);
        var sprite = new Sprite(name, width, height) { Address = address };
        var entry = new SpriteEntry(address, sprite) { References = 1 };
        sprites[address] = entry;
        spriteOwners[sprite] = entry;
        if (uploadedAhead.Remove(address, out var texture))
        {
            sprite.AttachTexture(texture);
            entry.Ready.TrySetResult(sprite);
            return entry;
        }

        PendingLoads++;

        if (prefetched.Remove(address, out var decode) && decode.IsCompleted)
        {
            // Already decoded: finish on the main thread without a trip through a worker.
            scheduler.Post(() => FinishSprite(entry, decode));
        }
        else if (decode != null)
        {
            FinishOnMainThread(decode, t => FinishSprite(entry, t));
        }
        else
        {
            StartDecode(() => decoder.DecodeImage(path), t => FinishSprite(entry, t));
        }

        return entry;
    }

    private void FinishSprite(SpriteEntry entry, Task<DecodedImage> decoded)
    {
        PendingLoads--;
        if (decoded.IsFaulted)
        {
            var reason = decoded.Exception?.InnerException?.Message ?? "unknown error";
            log.WriteOnce("damaged:" + entry.Address, $"Damaged asset: {entry.Address} ({reason})");
            entry.Sprite.IsMissing = true;
            entry.Ready.TrySetResult(null);
            return;
        }

        if (entry.Released)
        {
            entry.Ready.TrySetResult(null);
            return;
        }

        if (!TakeUploadBudget(decoded.Result))
        {
            PendingLoads++;
            deferredUploads.Enqueue(() => FinishSprite(entry, decoded));
            return;
        }

        try
        {
            var texture = decoder.UploadImage(decoded.Result);
            entry.Sprite.AttachTexture(texture);
            entry.Ready.TrySetResult(entry.Sprite);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or InvalidOperationException)
        {
            log.WriteOnce("damaged:" + entry.Address, $"Damaged asset: {entry.Address} ({ex.Message})");
            entry.Sprite.IsMissing = true;
            entry.Ready.TrySetResult(null);
        }
    }

    // ---- sounds ----

    /// <summary>Takes one reference on the sound and completes, on the main thread, once it can play; null for a missing or damaged file.</summary>
    public Task<AudioClip?> LoadAudioAsync(string address)
    {
        if (sounds.TryGetValue(address, out var existing))
        {
            existing.References++;
            return existing.Ready.Task;
        }

        var path = ResolveSoundPath(address);
        if (path == null)
        {
            log.WriteOnce("missing:" + address, $"Missing asset: {address}");
            return Task.FromResult<AudioClip?>(null);
        }

        var entry = new SoundEntry(address) { References = 1 };
        sounds[address] = entry;
        PendingLoads++;
        var name = Path.GetFileNameWithoutExtension(path);
        StartDecode(() => decoder.DecodeSound(path), t => FinishSound(entry, t, name));
        return entry.Ready.Task;
    }

    /// <summary>Gives one reference on a sound back; the last one frees it.</summary>
    public void Release(AudioClip? clip)
    {
        if (clip?.Address == null || !sounds.TryGetValue(clip.Address, out var entry) || entry.References <= 0)
        {
            return;
        }

        entry.References--;
        if (entry.References == 0)
        {
            sounds.Remove(entry.Address);
            entry.Released = true;
            decoder.ReleaseSound(clip);
        }
    }

    private string? ResolveSoundPath(string address)
    {
        var path = PathOf(address);
        if (path == null)
        {
            return null;
        }

        if (Path.HasExtension(path))
        {
            return File.Exists(path) ? path : null;
        }

        foreach (var ext in SoundExtensions)
        {
            if (File.Exists(path + ext))
            {
                return path + ext;
            }
        }

        return null;
    }

    private void FinishSound(SoundEntry entry, Task<DecodedSound> decoded, string name)
    {
        PendingLoads--;
        if (decoded.IsFaulted || entry.Released)
        {
            if (decoded.IsFaulted)
            {
                var reason = decoded.Exception?.InnerException?.Message ?? "unknown error";
                log.WriteOnce("damaged:" + entry.Address, $"Damaged asset: {entry.Address} ({reason})");
                sounds.Remove(entry.Address);
            }

            entry.Ready.TrySetResult(null);
            return;
        }

        try
        {
            var clip = decoder.UploadSound(decoded.Result, name);
            var addressed = new AudioClip(clip.Name, clip.LengthMs, clip.NativeHandle) { Address = entry.Address };
            entry.Ready.TrySetResult(addressed);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or InvalidOperationException)
        {
            log.WriteOnce("damaged:" + entry.Address, $"Damaged asset: {entry.Address} ({ex.Message})");
            sounds.Remove(entry.Address);
            entry.Ready.TrySetResult(null);
        }
    }

    private sealed class SpriteEntry(string address, Sprite sprite)
    {
        public string Address { get; } = address;

        public Sprite Sprite { get; } = sprite;

        public int References { get; set; }

        public bool Released { get; set; }

        public TaskCompletionSource<Sprite?> Ready { get; } = new();
    }

    private sealed class SoundEntry(string address)
    {
        public string Address { get; } = address;

        public int References { get; set; }

        public bool Released { get; set; }

        public TaskCompletionSource<AudioClip?> Ready { get; } = new();
    }
}
