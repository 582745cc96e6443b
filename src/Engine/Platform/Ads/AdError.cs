namespace RoomEscape.Engine.Platform.Ads;

/// <summary>Why a load or a show failed: a numeric code and a message. <see cref="ToString"/> is the text form that logs show.</summary>
public sealed class AdError
{
    public const int InternalErrorCode = 0;
    public const int InvalidRequestCode = 1;
    public const int NetworkErrorCode = 2;
    public const int NoFillCode = 3;
    public const int NotReadyCode = 4;
    public const int AlreadyShowingCode = 5;

    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }

    public string Message { get; }

    /// <summary>A load asked for an empty ad unit identifier.</summary>
    public static AdError InvalidRequest() => new(InvalidRequestCode, "Invalid request: the ad unit identifier is empty.");

    /// <summary>A load while the network cannot be reached.</summary>
    public static AdError NetworkError() => new(NetworkErrorCode, "Network error: the network is not reachable.");

    /// <summary>A load that found no advertisement to serve.</summary>
    public static AdError NoFill() => new(NoFillCode, "No fill: no advertisement is available.");

    /// <summary>A show of an advertisement that has not loaded, was shown already or was destroyed.</summary>
    public static AdError NotReady() => new(NotReadyCode, "The advertisement is not ready to be shown.");

    /// <summary>A show while another full-screen advertisement covers the screen.</summary>
    public static AdError AlreadyShowing() => new(AlreadyShowingCode, "Another full-screen advertisement is showing.");

    public override string ToString() => $"Code {Code}: {Message}";
}
