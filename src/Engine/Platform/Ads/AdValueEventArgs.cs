namespace RoomEscape.Engine.Platform.Ads;

/// <summary>The data of a paid event: what an impression earned, in millionths of the currency unit.</summary>
public sealed class AdValueEventArgs : EventArgs
{
    public AdValueEventArgs(long valueMicros, string currencyCode)
    {
        ValueMicros = valueMicros;
        CurrencyCode = currencyCode;
    }

    public long ValueMicros { get; }

    public string CurrencyCode { get; }
}
