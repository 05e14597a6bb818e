using System.Reflection;

namespace Engine;

/// <summary>A field that cloning copies, and whether its object is handed to the clone as it is rather than copied.</summary>
internal readonly record struct CopiedField(FieldInfo Field, bool IsShared);
