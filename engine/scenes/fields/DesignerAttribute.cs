namespace Highseat.Engine;

/// <summary>
/// Marks a field that a description stores, a load sets and a copy carries. It may hold a number, a flag, a text, an
/// enumeration, a plain struct, a reference to an entity (also through an interface), a record (a class or struct with
/// designer fields of its own), or an array or list of any of these.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DesignerAttribute : Attribute;
