using Engine.Rendering2D;
using ScottPlot;
using SkiaSharp;

namespace MammothRun;

/// <summary>Gives the chart library the engine's embedded font under <paramref name="aName"/>, whatever weight or slant is asked for.</summary>
internal sealed class EmbeddedFontResolver(string aName) : IFontResolver
{
    public SKTypeface? CreateTypeface(string fontName, FontWeight weight, FontSlant slant, FontSpacing spacing) => Resolve(fontName);

    public SKTypeface? CreateTypeface(string fontName, bool bold, bool italic) => Resolve(fontName);

    // A new instance every time, as the library expects to own what it is given.
    private SKTypeface? Resolve(string aFontName) => aFontName == aName ? SKTypeface.FromData(SKData.CreateCopy(EmbeddedFont.Data.Span)) : null;
}
