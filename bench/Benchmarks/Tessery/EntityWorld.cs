/*
 * Makes the entities that the family benchmarks share. Build requests the three node lists first,
 * then creates the objects and returns their entities in index order, leaving it to the callers to
 * offer them to the engine or to their own families.
 */
using Engine;
using Tessery.Core;

namespace Benchmarks.Framework;

/// <summary>Entities for the family benchmarks: every one moves, half of them have health; three families watch them.</summary>
public static class EntityWorld
{
    public static TesEntity[] Build(int aCount)
    {
        TesEngine.GetNodes<TesNode<Speed>>();
        TesEngine.GetNodes<TesNode<Speed, Heading>>();
        TesEngine.GetNodes<TesNode<Heading, Health>>();
        var entities = new TesEntity[aCount];
        for (var i = 0; i < aCount; i++)
        {
            var sceneObject = new SceneObject("e" + i);
            sceneObject.AddComponent<Speed>().value = i;
            sceneObject.AddComponent<Heading>();
            // Even indexes get Health, so 10,000 entities hold 5,000 that fit the Heading and
            // Health family.
            if (i % 2 == 0)
            {
                sceneObject.AddComponent<Health>();
            }

            entities[i] = sceneObject.AddComponent<TesEntity>();
        }

        return entities;
    }

    public sealed class Speed : Component
    {
        public float value;
    }

    public sealed class Heading : Component;

    public sealed class Health : Component;
}
