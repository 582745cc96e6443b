namespace RoomEscape.Engine.Platform.Ads;

/// <summary>The data of an earned reward.</summary>
public sealed class AdRewardEventArgs : EventArgs
{
    public AdRewardEventArgs(AdReward reward)
    {
        Reward = reward;
    }

    public AdReward Reward { get; }
}
