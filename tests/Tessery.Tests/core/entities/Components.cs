/*
 * Provides three component types with no members of their own, told apart purely by type.
 */
using Engine;

namespace Tessery.Tests.Core.Entities;

internal sealed class Alpha : Component;

internal sealed class Beta : Component;

internal sealed class Gamma : Component;
