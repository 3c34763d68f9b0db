namespace Pelloran.Content.Scene;

/// <summary>A content record that knows which of its values are out of range.</summary>
public interface ICheckedContent
{
    void Check(FieldCheck check);
}
