namespace Quenmark.Platform;

/// <summary>A component, record or asset that looks itself over once its fields have been read.</summary>
public interface IContentChecked
{
    /// <summary>Throw <c>node.Error(...)</c> for a mistake. Other components' fields may still be unread.</summary>
    void Check(ContentNode node);
}
