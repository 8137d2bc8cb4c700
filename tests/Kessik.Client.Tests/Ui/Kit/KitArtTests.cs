/*
 * Draws the kit's pictures and faces and checks that each shows something and can be told from its
 * neighbours. PixelsOf turns a sprite into 64 by 64 pixels, and AssertAllDiffer compares every
 * pair of faces by those pixels. The last test draws nothing and compares the faces that a run of
 * numbers gives.
 */
using Kessik.Client.Ui.Kit;
using Kessik.Engine;
using Kessik.Engine.Drawing;
using SkiaSharp;

namespace Kessik.Client.Tests.Ui.Kit;

public sealed class KitArtTests
{
    [Fact]
    public void Every_named_picture_has_a_file_that_draws_something()
    {
        Sprite[] pictures =
        [
            .. Enum.GetValues<Glyph>().Select(KitArt.Of),
            .. Enum.GetValues<Emblem>().Select(KitArt.Of),
            .. Enum.GetValues<Scenery>().Select(KitArt.Of),
        ];

        Assert.All(pictures, picture => Assert.Contains(PixelsOf(picture), pixel => pixel.Alpha > 0));
    }

    [Fact]
    public void Every_part_changes_the_face_that_wears_it()
    {
        // The plain face is appended to the parts a face can go without, so a beard or prop that
        // draws nothing looks like the bare face and fails. The beard is taken off first so that
        // this holds for beards too.
        var plain = Faces.Siavash with { Beard = null };
        var props = Resources.List("Art/Faces/Props").Select(path => Path.GetFileNameWithoutExtension(path));
        IEnumerable<Face>[] families =
        [
            Enum.GetValues<Head>().Select(head => plain with { Head = head }),
            Enum.GetValues<Eyes>().Select(eyes => plain with { Eyes = eyes }),
            Enum.GetValues<Mouth>().Select(mouth => plain with { Mouth = mouth }),
            Enum.GetValues<Skin>().Select(skin => plain with { Skin = skin }),
            Enum.GetValues<Hair>().Select(hair => plain with { Hair = (hair, HairColor.Black) }),
            Enum.GetValues<Clothes>().Select(clothes => plain with { Clothes = (clothes, Dye.Teal) }),
            Enum.GetValues<Beard>().Select(beard => plain with { Beard = beard }).Append(plain),
            Enum.GetValues<Glasses>().Select(glasses => plain with { Glasses = glasses }).Append(plain),
            Enum.GetValues<Headwear>().Select(headwear => plain with { Headwear = (headwear, Dye.Plum) }).Append(plain),
            props.Select(prop => plain.Wearing(prop)).Append(plain),
        ];

        // The comparison is strict, so with a share of zero a single differing pixel is enough.
        Assert.All(families, family => AssertAllDiffer(family, leastShare: 0));
    }

    [Fact]
    public void The_ready_made_faces_differ_plainly_even_without_their_backgrounds()
    {
        Assert.True(Faces.All.Count >= 24);
        // A tenth of 4096 pixels is 409.6, so at least 410 must differ between any two faces.
        AssertAllDiffer(Faces.All, leastShare: 0.1);
    }

    /// <summary>
    /// The rows cover a run from zero, one that crosses it (-6 to 6), and both ends of the range;
    /// long.MaxValue - 12 is the highest start whose thirteenth number does not overflow.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-6)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue - 12)]
    public void Thirteen_numbers_in_a_row_give_thirteen_faces(long first) =>
        Assert.Equal(13, Enumerable.Range(0, 13).Select(seat => Faces.Of(first + seat)).Distinct().Count());

    private static void AssertAllDiffer(IEnumerable<Face> faces, double leastShare)
    {
        var drawn = faces.Select(face => (Face: face, Pixels: PixelsOf(face.Bust))).ToArray();
        for (var i = 0; i < drawn.Length; i++)
        {
            // Looking only at earlier faces compares each pair once and never a face with itself.
            foreach (var other in drawn[..i])
            {
                var different = other.Pixels.Zip(drawn[i].Pixels).Count(pair => pair.First != pair.Second);
                Assert.True(different > leastShare * other.Pixels.Length, $"{drawn[i].Face} looks like {other.Face}");
            }
        }
    }

    private static SKColor[] PixelsOf(Sprite sprite)
    {
        using var bitmap = SKBitmap.FromImage(sprite.ImageAt(64, 64));
        return bitmap.Pixels;
    }
}
