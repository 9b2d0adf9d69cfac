namespace Zerlith.Sdk.Services.Popups;

/// <summary>Marks an enumeration field that an editor shows as a set of flags; it changes nothing when the game runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumMask : Attribute;
