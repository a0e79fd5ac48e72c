namespace Kivra.Engine;

/// <summary>What can stand in a template: a node, or a component that builds one.</summary>
public interface IPlaceable
{
    Node Node { get; }
}
