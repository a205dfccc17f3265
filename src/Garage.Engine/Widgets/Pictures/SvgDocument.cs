using System.Runtime.CompilerServices;
using SkiaSharp;
using Svg.Skia;

namespace Garage.Engine.Widgets;

/// <summary>Reads SVG, apart from the sprites so that a start whose art is all in the picture book never loads the reader.</summary>
static class SvgDocument
{
    // Not inlined: a caller compiled again with this inside would load the reader's assemblies with no document read.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static SKPicture Read(string document, string name) =>
        new SKSvg().FromSvg(document) ?? throw new InvalidDataException($"The picture {name} is not SVG.");
}
