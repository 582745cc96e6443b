namespace RoomEscape.Engine.Animation;

/// <summary>A player whose playback version changes whenever its playback is restarted or replaced, so that an event that did so stops the events after it.</summary>
internal interface IPlaybackVersion
{
    /// <summary>The current playback version.</summary>
    int PlaybackVersion { get; }
}
