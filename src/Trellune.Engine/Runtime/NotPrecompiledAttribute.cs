namespace Trellune.Engine;

/// <summary>Keeps the <see cref="Precompiler"/> off a class whose code would load a library that few runs need.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NotPrecompiledAttribute : Attribute;
