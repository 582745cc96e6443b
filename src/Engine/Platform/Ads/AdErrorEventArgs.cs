namespace RoomEscape.Engine.Platform.Ads;

/// <summary>The data of a failed load or show.</summary>
public sealed class AdErrorEventArgs : EventArgs
{
    public AdErrorEventArgs(AdError? error)
    {
        Error = error;
    }

    /// <summary>What went wrong; null when the failure carries no error.</summary>
    public AdError? Error { get; }
}
