/*
 * Holds the fixed set of deck designs as shared, read-only values, which ById picks by id for the
 * painters. Sizes such as IndexHeight are fractions, not pixels: CourtArt multiplies it by the
 * card's height.
 */
using Solitaire.Platform.Backend;

namespace Solitaire.UI.Art;

/// <summary>The look of one deck design: face and border colours, suit colours, court colours and index size.</summary>
public sealed record DeckDesign(
    int Id, string Name, Color Face, Color Border, Color Red, Color Black,
    Color CourtMain, Color CourtTrim, Color CourtFrame, float IndexHeight, float PipSize, float PipSpread, bool HasDoubleBorder)
{
    /// <summary>
    /// Ids run from 0 to COUNT - 1, and GameArt registers one template for each. A new design needs
    /// this raised and its own case in ById, or its id shows the classic look.
    /// </summary>
    public const int COUNT = 3;

    public static readonly DeckDesign Classic = new(0, "Classic",
        Face: Color.White, Border: new Color(150, 150, 160), Red: new Color(200, 24, 40), Black: new Color(24, 24, 30),
        CourtMain: new Color(40, 72, 160), CourtTrim: new Color(228, 176, 40), CourtFrame: new Color(60, 60, 120),
        IndexHeight: 0.13f, PipSize: 0.2f, PipSpread: 0.2f, HasDoubleBorder: false);

    /// <summary>
    /// The index is about 1.46 times as tall as the classic one (0.19 / 0.13), which widens the
    /// index part of CourtArt's side margin equally.
    /// </summary>
    public static readonly DeckDesign LargeIndex = new(1, "Large index",
        Face: Color.White, Border: new Color(120, 120, 120), Red: new Color(214, 36, 36), Black: new Color(16, 16, 16),
        CourtMain: new Color(28, 120, 84), CourtTrim: new Color(214, 36, 36), CourtFrame: new Color(28, 90, 64),
        IndexHeight: 0.19f, PipSize: 0.18f, PipSpread: 0.155f, HasDoubleBorder: false);

    public static readonly DeckDesign Parchment = new(2, "Parchment",
        Face: new Color(252, 246, 228), Border: new Color(190, 150, 70), Red: new Color(168, 20, 32), Black: new Color(34, 28, 22),
        CourtMain: new Color(104, 52, 132), CourtTrim: new Color(206, 160, 60), CourtFrame: new Color(150, 110, 40),
        IndexHeight: 0.14f, PipSize: 0.19f, PipSpread: 0.2f, HasDoubleBorder: true);

    /// <summary>The design of a front id: 1 and 2 have their own, every other id the classic one.</summary>
    public static DeckDesign ById(int id) => id switch
    {
        1 => LargeIndex,
        2 => Parchment,
        _ => Classic,
    };
}
