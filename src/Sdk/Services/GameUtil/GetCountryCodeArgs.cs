namespace Zerlith.Sdk.Services.GameUtil;

/// <summary>The country that the plug-in's device utility found.</summary>
public sealed class GetCountryCodeArgs(string countryCode) : EventArgs
{
    public string CountryCode { get; } = countryCode;
}
