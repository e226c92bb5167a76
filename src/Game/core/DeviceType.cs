namespace Solitaire.Core;

/// <summary>The platform of an edition.</summary>
public enum DeviceType
{
    ANDROID = 0,
    IOS = 1,
    STANDALONE = 2,
}
