namespace Pelloran.Content.Scene;

/// <summary>A content record with rules that span several of its fields; the range of each field is declared beside it.</summary>
public interface ICheckedContent
{
    void Check(FieldCheck check);
}
