namespace Zerlith.Sdk.Services.Localisation;

/// <summary>One text of a language's string table.</summary>
public sealed class ItemStringCountry
{
    public string key = "";
    public string value = "";
}

/// <summary>A language's string table, as it would be stored.</summary>
public sealed class ListStringCountry
{
    public List<ItemStringCountry> list = new();
}
