/*
 * Compares the advance widths of the engine's font metrics with those raylib bakes from the same
 * embedded font at the same size. Text laid out from the metrics then takes the width that the
 * drawn glyphs take, to within the whole pixels the rasteriser keeps.
 */
using Engine.Rendering2D;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Rendering;

public sealed class BakedFontTests
{
    [Fact]
    public unsafe void Every_character_advances_as_far_as_the_rasteriser_bakes_it_within_its_rounding()
    {
        var data = EmbeddedFont.Data.ToArray();
        var characters = EmbeddedFont.Characters.ToArray();
        GlyphInfo* glyphs;
        // The arrays stay pinned only during the load; the glyphs are native memory, freed in the
        // finally block.
        fixed (byte* file = data)
        fixed (int* codepoints = characters)
        {
            glyphs = LoadFontData(file, data.Length, BakedFont.BakeSize, codepoints, characters.Length, FontType.Default);
        }

        try
        {
            var compared = 0;
            for (var i = 0; i < characters.Length; i++)
            {
                // A space is baked as a blank image with no advance of its own.
                if (glyphs[i].AdvanceX == 0)
                {
                    continue;
                }

                // The rasteriser keeps whole pixels of advance, cutting off the fraction.
                compared++;
                var engine = FontMetrics.Current.Advance((char)characters[i], BakedFont.BakeSize);
                // A baked advance of 10 accepts an engine advance from 10 up to, but not
                // including, 11, with a small allowance for float error below.
                Assert.True(glyphs[i].AdvanceX <= engine + 1e-3f && engine < glyphs[i].AdvanceX + 1f, $"'{(char)characters[i]}': rasteriser {glyphs[i].AdvanceX}, engine {engine}");
            }

            // At most four characters may be skipped, so the loop cannot pass by comparing next to
            // nothing.
            Assert.True(compared > characters.Length - 5, $"only {compared} characters had an advance");
        }
        finally
        {
            UnloadFontData(glyphs, characters.Length);
        }
    }
}
