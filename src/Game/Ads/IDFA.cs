using RoomEscape.Engine.SceneTree;

namespace RoomEscape.Game.Ads;

/// <summary>Switches the advertising components on when the scene starts (before its first frame).</summary>
public sealed class IDFA : Component
{
    /// <summary>The ad controller; scene.</summary>
    public GoogleAdMobController? googleAdMobController;

    /// <summary>The periodic banner check; scene.</summary>
    public GMA_Update? gma_Update;

    protected override void Start() => GMA_ON();

    /// <summary>The same as the start: switches the advertising components on; the message is not read.</summary>
    public void Callback(string message) => GMA_ON();

    /// <summary>Does nothing.</summary>
    public void DelayIDFA()
    {
    }

    /// <summary>Switches the periodic check and the ad controller on.</summary>
    public void GMA_ON()
    {
        if (gma_Update != null)
        {
            gma_Update.Enabled = true;
        }

        if (googleAdMobController != null)
        {
            googleAdMobController.Enabled = true;
        }
    }
}
