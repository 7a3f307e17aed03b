/*
 * Groups the game's vector pictures into named sheets and runs one test for each. The test first
 * draws the sheet to a PNG file, then paints each picture again on a small bitmap, to find those
 * that are nearly empty or equal to another on the same sheet.
 */
using System.Security.Cryptography;
using SkiaSharp;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Client.Content;

/// <summary>Paints every picture, and leaves contact sheets to look at.</summary>
public class PictureTests
{
    const int SMALL = 48;
    const int SHEET_WIDTH = 1920;
    const int GAP = 8;

    /// <summary>
    /// The size is a picture's width in pixels on its sheet. Icons are collected by reflection, so
    /// a new public static field joins by itself but must hold a Sprite.
    /// </summary>
    static readonly Dictionary<string, (Sprite[] sprites, int size)> SHEETS = new()
    {
        ["icons"] = ([.. typeof(Icon).GetFields().Select(field => (Sprite)field.GetValue(null)!)], 96),
        ["abilities"] = ([.. AbilityIcons.byType.Values], 128),
        ["avatars"] = ([.. Avatars.all], 88),
        ["symbols"] = ([.. Flags.symbols], 72),
        ["badges"] = ([.. Badges.leagues, .. Badges.plainLeagues, .. Badges.places, Badges.placeFrame, Flags.pennant], 300),
        ["treasures"] = ([.. Treasures.closedChests, .. Treasures.openChests, Treasures.coin, Treasures.rays,
            .. Treasures.coinPacks, .. Treasures.premiumPacks, Backgrounds.emblem], 300),
        ["backgrounds"] = ([Backgrounds.menu, Backgrounds.battle], SHEET_WIDTH - GAP),
    };

    public static TheoryData<string> sheetNames => [.. SHEETS.Keys];

    [Theory, MemberData(nameof(sheetNames))]
    public void everyPictureShowsSomethingAndNoTwoAreAlike(string sheet)
    {
        var (sprites, size) = SHEETS[sheet];
        // Written before the checks, so a sheet that fails them can still be looked at.
        writeSheet(sheet, sprites, size);

        var seen = new HashSet<string>();
        foreach (var (index, sprite) in sprites.Index())
        {
            using var bitmap = new SKBitmap(SMALL, SMALL);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            ((VectorSprite)sprite).paint(canvas, new Vector2(SMALL));
            // More than 192 of the 2304 pixels must be clearly visible.
            Assert.True(bitmap.Pixels.Count(pixel => pixel.Alpha > 32) > SMALL * SMALL / 12, $"{sheet} {index} is nearly empty");
            // The hash covers the small bitmap, so two pictures that differ just in details lost
            // at this size count as repeats.
            Assert.True(seen.Add(Convert.ToHexString(SHA256.HashData(bitmap.GetPixelSpan()))), $"{sheet} {index} is a repeat");
        }
    }

    static void writeSheet(string name, Sprite[] sprites, int width)
    {
        // The first picture sets the height for the whole sheet, so pictures on a sheet should
        // share its proportions.
        var size = sprites[0].size * width / sprites[0].size.X;
        var cell = size + new Vector2(GAP);
        var columns = SHEET_WIDTH / (int)cell.X;
        // The row count rounds up. Icons 96 wide make cells of 104 and 18 columns, so 19 pictures
        // would need (19 + 17) / 18 = 2 rows.
        using var bitmap = new SKBitmap(SHEET_WIDTH, (int)cell.Y * ((sprites.Length + columns - 1) / columns));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xFF1C2750));
        foreach (var (i, sprite) in sprites.Index())
        {
            // SetMatrix replaces the last cell's shift instead of adding to it.
            canvas.SetMatrix(SKMatrix.CreateTranslation(i % columns * cell.X + GAP / 2, i / columns * cell.Y + GAP / 2));
            ((VectorSprite)sprite).paint(canvas, size);
        }
        using var file = File.Create(Artifacts.screen($"pictures-{name}"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
