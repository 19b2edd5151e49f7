namespace Rezirov.Engine.Assets;

/// <summary>Marks a public member that templates cannot set and clones do not copy: derived or momentary state.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field)]
public sealed class NotInTemplateAttribute : Attribute;
