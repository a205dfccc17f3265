/*
 * Compares the packed picture book with the documents it is made from. One test writes the book
 * anew and matches it byte for byte with the packed file; the other parses a document as SVG,
 * plays the same document from the book and compares both as pixels.
 */
using Garage.Content;
using Garage.Engine.Widgets;
using Garage.Tools;
using SkiaSharp;
using Svg.Skia;

namespace Garage.Tests.Content;

public sealed class PictureTests
{
    [Fact]
    public void The_packed_picture_book_is_not_stale() =>
        Assert.True(
            PictureBook
                .Write(GamePictures.Documents())
                .AsSpan()
                .SequenceEqual(File.ReadAllBytes(Path.Combine(Repository.Packed, PictureBook.PackedPath))),
            $"{PictureBook.PackedPath} is stale: run scripts/tool pictures."
        );

    [Fact]
    public void Every_picture_played_from_the_book_draws_the_pixels_of_its_document()
    {
        var documents = GamePictures.Documents().Distinct().ToList();
        // Guards against a list that has shrunk or come out empty, over which Assert.All would
        // pass without checking a thing.
        Assert.True(documents.Count > 100);
        Assert.All(
            documents,
            document =>
            {
                using var read = new SKSvg().FromSvg(document)!;
                using var played = PictureBook.Play(document);
                Assert.NotNull(played);
                Assert.Equal(read.CullRect, played.CullRect);
                Assert.Equal(Pixels(read), Pixels(played));
            }
        );
    }

    /// <summary>
    /// Sizes are rounded up, so a picture 10.2 wide gets 11 columns and keeps its last partial one.
    /// The pixels are copied out before the surface and image that own them are disposed.
    /// </summary>
    static byte[] Pixels(SKPicture picture)
    {
        var (width, height) = ((int)Math.Ceiling(picture.CullRect.Width), (int)Math.Ceiling(picture.CullRect.Height));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawPicture(picture);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
