using System.Globalization;
using System.Text;
using RoomEscape.Engine.Platform.Ads;
using RoomEscape.Engine.SceneTree;
using RoomEscape.Engine.Ui;
using RoomEscape.Game.Audio;
using RoomEscape.Game.GameFlow;

namespace RoomEscape.Game.DevTools;

/// <summary>
/// Store screenshots, on the developer panel's object beside its <see cref="DebugTest"/>. A capture hides the
/// advertising objects and the debug layer (and the system layer unless <see cref="DebugTest.ss_SystemCanvas"/>),
/// waits 500 ms, asks the platform to save the next drawn frame as
/// "&lt;application data&gt;/&lt;boxPaths[boxPathType]&gt;/&lt;file name&gt;.png", plays <see cref="AudioManager.SE.Enter"/>,
/// waits 1000 ms and shows the hidden objects again, except the banner ("ADAPTIVE(Clone)" and the advertising
/// network's banners, which stay hidden so that later captures are clean too). File names follow <see cref="type"/>.
/// </summary>
public sealed class ScreenShot : Component
{
    /// <summary>How a capture is named.</summary>
    public enum Type
    {
        /// <summary>The name given to <see cref="Shot"/>, or "Null_" and <see cref="name_Null_Count"/> without one.</summary>
        ObjectName = 0,

        /// <summary>"IOS_SS_", the screen-height tag, "_" and <see cref="count"/>.</summary>
        IosScreenShot = 1,

        /// <summary>"img" and the local year, month, day, hour, minute and second, without leading zeros.</summary>
        Time = 2,
    }

    /// <summary>Which entry of <see cref="boxPaths"/> receives a capture.</summary>
    public enum BoxPathType
    {
        Default = 0,
        Hint = 1,
    }

    /// <summary>The scene object whose user-interface layer is the system layer.</summary>
    public const string SystemLayerName = "Dynamic_Bottom";

    /// <summary>The scene object whose user-interface layer is the debug layer.</summary>
    public const string DebugLayerName = "DebugPanel";

    /// <summary>The adaptive banner's object; hidden by a capture and left hidden.</summary>
    public const string AdaptiveBannerName = "ADAPTIVE(Clone)";

    /// <summary>How long the screen is left to settle after hiding, before the capture, in milliseconds.</summary>
    public const double SettleMs = 500;

    /// <summary>How long after the capture the hidden objects come back, in milliseconds.</summary>
    public const double RestoreMs = 1000;

    // The order TypeSwitch walks.
    private static readonly Type[] TypeOrder = [Type.ObjectName, Type.IosScreenShot, Type.Time];

    // Characters that could make a name leave its folder or be refused by a file system.
    private static readonly char[] UnsafeNameChars =
        ['/', '\\', ':', '*', '?', '"', '<', '>', '|', .. Path.GetInvalidFileNameChars()];

    /// <summary>The game manager; found at start.</summary>
    public GameManager? gm;

    /// <summary>The <see cref="DebugTest"/> on the same object; found at start.</summary>
    public DebugTest? debugTest;

    /// <summary>Carry flag of <see cref="TypeSwitch"/>; starts false.</summary>
    public bool typeSwitch;

    /// <summary>The naming rule. Scene.</summary>
    public Type type = Type.ObjectName;

    /// <summary>Which folder receives captures. Scene.</summary>
    public BoxPathType boxPathType = BoxPathType.Default;

    /// <summary>Folder names inside the application data folder, indexed by <see cref="boxPathType"/>. Scene.</summary>
    public string[] boxPaths = [];

    /// <summary>Hidden during a capture and shown again after it. Scene.</summary>
    public SceneObject? adsPos;

    /// <summary>Screen heights in pixels that name the iOS store sizes 5.5, 6.5 and 12.9 inches.</summary>
    public const int ios_resolution_55 = 2208;
    public const int ios_resolution_65 = 2688;
    public const int ios_resolution_129 = 2732;

    /// <summary>The number in <see cref="Type.IosScreenShot"/> names; raised by key C.</summary>
    public int count;

    /// <summary>The number in the next unnamed <see cref="Type.ObjectName"/> name; grows by 1 with each.</summary>
    public int name_Null_Count;

    /// <summary>The local time of the last <see cref="Type.Time"/> capture.</summary>
    public DateTime now;

    /// <summary>Finds the game manager by tag and the <see cref="DebugTest"/> on the same object.</summary>
    protected override void Start()
    {
        gm = GameManager.FindByTag(Scene, this);
        debugTest = SceneObject.GetComponent<DebugTest>()
            ?? throw new InvalidOperationException($"ScreenShot on '{SceneObject.Path}' needs a DebugTest on the same object: add one to the developer panel.");
    }

    /// <summary>
    /// Captures the screen for a store listing (see the class summary); <paramref name="name"/> names an
    /// <see cref="Type.ObjectName"/> capture and is reduced to a safe file name. Completes 1500 ms later, after the
    /// log line "スクリーンショット：" and the folder-relative file. Callers need not wait for it.
    /// </summary>
    public async Task Shot(string? name)
    {
        // Checked before anything is hidden, so a scene without the folder leaves the screen as it was.
        var box = BoxPath();

        adsPos?.SetActive(false);
        Scene.Find(AdaptiveBannerName)?.SetActive(false);
        foreach (var banner in AdNetwork.For(World).Banners)
        {
            banner.Hide();
        }

        SetLayer(SystemLayerName, debugTest?.ss_SystemCanvas ?? false);
        SetLayer(DebugLayerName, false);

        await Wait(SettleMs);

        var fileName = FileName(name) + ".png";
        World.Platform.CaptureScreenshot(World.Platform.ApplicationDataPath + "/" + box + "/" + fileName);
        gm?.audioManager?.PlayOneShot(AudioManager.SE.Enter);

        await Wait(RestoreMs);

        adsPos?.SetActive(true);
        SetLayer(SystemLayerName, true);
        SetLayer(DebugLayerName, true);
        Log("スクリーンショット：" + box + "/" + fileName);
    }

    /// <summary>
    /// Steps <see cref="type"/> on through ObjectName, IosScreenShot, Time and logs "ScreenShot Type Switch : " and
    /// the new name. From Time the first call only sets <see cref="typeSwitch"/>; the next one selects ObjectName.
    /// </summary>
    public void TypeSwitch()
    {
        foreach (var value in TypeOrder)
        {
            if (typeSwitch)
            {
                type = value;
                typeSwitch = false;
                Log("ScreenShot Type Switch : " + value);
                return;
            }

            if (value == type)
            {
                typeSwitch = true;
            }
        }
    }

    /// <summary>
    /// <paramref name="name"/> as one file name inside a folder: folder separators, characters file systems refuse
    /// and control characters become "_", every ".." becomes "_", and a leading "." becomes "_".
    /// </summary>
    public static string SafeFileName(string name)
    {
        var text = new StringBuilder(name.Length);
        foreach (var c in name)
        {
            text.Append(char.IsControl(c) || Array.IndexOf(UnsafeNameChars, c) >= 0 ? '_' : c);
        }

        var safe = text.ToString();
        while (safe.Contains("..", StringComparison.Ordinal))
        {
            safe = safe.Replace("..", "_", StringComparison.Ordinal);
        }

        return safe.StartsWith('.') ? "_" + safe[1..] : safe;
    }

    /// <summary>The size tag of a screen <paramref name="height"/> pixels high: "55", "65", "129", or "" for any other height.</summary>
    public static string SizeTag(int height) => height switch
    {
        ios_resolution_55 => "55",
        ios_resolution_65 => "65",
        ios_resolution_129 => "129",
        _ => string.Empty,
    };

    // The file name without extension by the naming rule; an unnamed ObjectName capture uses up one Null number.
    private string FileName(string? name)
    {
        switch (type)
        {
            case Type.IosScreenShot:
                return string.Create(CultureInfo.InvariantCulture, $"IOS_SS_{SizeTag(World.Screen.Height)}_{count}");
            case Type.Time:
                now = World.Platform.Now();
                return string.Create(CultureInfo.InvariantCulture, $"img{now.Year}{now.Month}{now.Day}{now.Hour}{now.Minute}{now.Second}");
            default:
                if (!string.IsNullOrEmpty(name))
                {
                    return SafeFileName(name);
                }

                return string.Create(CultureInfo.InvariantCulture, $"Null_{name_Null_Count++}");
        }
    }

    private string BoxPath()
    {
        var index = (int)boxPathType;
        if (index < 0 || index >= boxPaths.Length || string.IsNullOrEmpty(boxPaths[index]))
        {
            throw new InvalidOperationException(
                $"ScreenShot on '{SceneObject.Path}' has no folder for {boxPathType}: set boxPaths[{index}] in the scene.");
        }

        return boxPaths[index];
    }

    private void SetLayer(string objectName, bool enabled)
    {
        var layer = Scene.Find(objectName, activeOnly: false)?.GetComponent<UiLayer>();
        if (layer != null)
        {
            layer.Enabled = enabled;
        }
    }
}
