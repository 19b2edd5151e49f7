namespace Rezirov.Engine.Assets;

public enum TemplateFieldKind
{
    /// <summary>Written out: a text, number, switch, enum member, vector, colour or insets.</summary>
    Value,

    /// <summary>A path in the packaged resources.</summary>
    Asset,

    /// <summary>The name of the nearest such object of the same template; "." is the object itself and "A/B" a path.</summary>
    Reference,
}
