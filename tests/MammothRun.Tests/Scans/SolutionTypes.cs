using System.Reflection;
using Content;
using Demos;
using Engine;
using Engine.Raylib;
using Tessery.Core;

namespace MammothRun.Tests.Scans;

/// <summary>Every type the game's own assemblies define, for the scans that check rules across the whole program.</summary>
internal static class SolutionTypes
{
    public static IReadOnlyList<Assembly> Assemblies { get; } =
    [
        typeof(Component).Assembly,
        typeof(DesktopHost).Assembly,
        typeof(TesEngine).Assembly,
        typeof(GameContent).Assembly,
        typeof(DemoScenes).Assembly,
        typeof(GameStartup).Assembly,
    ];

    public static IReadOnlyList<Type> All { get; } = [.. Assemblies.SelectMany(assembly => assembly.GetTypes())];
}
