namespace RoomEscape.Engine.Platform.Ads;

/// <summary>
/// A full-screen card with a countdown of <see cref="AdNetwork.RewardCountdownMs"/>: when it ends the reward is earned
/// (user earned reward, with <see cref="AdNetwork.Reward"/>) and the close button appears. Closing it earlier earns
/// nothing. Events in order: opening, user earned reward (only after the countdown), closed.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    public RewardedAd(AdNetwork network, string adUnitId)
        : base(network, adUnitId, FullScreenFormat.Rewarded, AdNetwork.RewardCountdownMs)
    {
    }

    /// <summary>True once the reward of the current showing has been earned.</summary>
    public bool RewardEarned { get; private set; }

    public event EventHandler<AdRewardEventArgs>? UserEarnedReward;

    protected override void OnShowing() => RewardEarned = false;

    protected override void OnCloseButtonShown()
    {
        RewardEarned = true;
        UserEarnedReward?.Invoke(this, new AdRewardEventArgs(AdNetwork.Reward));
    }
}
