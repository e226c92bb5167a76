using Solitaire.Core;
namespace Solitaire.Flow;

/// <summary>
/// One edition's catalogue row: its platform, the game group whose row it uses, the options manager it
/// creates at start-up, and its store identifiers. A class field names a class the factory can make, or is
/// null while that class is not part of the build.
/// </summary>
public sealed record ApplicationParameters(
    DeviceType DeviceType,
    SolitaireGroupType SolitaireGroupType,
    Type OptionsManager,
    string PlatformAppId,
    string AdmobAppId,
    string AdmobAdId);
