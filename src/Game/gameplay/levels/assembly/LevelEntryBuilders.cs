/// <summary>The builder of each kind of entry. A new kind adds its entry type and one line here.</summary>
public static class LevelEntryBuilders
{
    /// <summary>
    /// Chooses the builder by the entry's runtime type and hands it the typed entry with the
    /// context shared across the level. One builder runs per call.
    /// </summary>
    public static void Build(LevelEntry entry, LevelBuildContext context)
    {
        switch (entry)
        {
            case WoodEntry wood:
                WoodBuilder.Build(wood, context);
                break;
            case StoneEntry stone:
                StoneBuilder.Build(stone, context);
                break;
            case RockEntry rock:
                RockBuilder.Build(rock, context);
                break;
            case BridgeEntry bridge:
                BridgeBuilder.Build(bridge, context);
                break;
            case SiteEntry site:
                SiteBuilder.Build(site, context);
                break;
            case DecorationEntry decoration:
                DecorationBuilder.Build(decoration, context);
                break;
            default:
                // An entry type with no case above stops the build here with its type name in the
                // message, so a forgotten kind cannot silently leave a hole in the track.
                throw new NotSupportedException($"No builder makes entries of the kind {entry.GetType().Name}.");
        }
    }
}
