namespace NineMonths.Engine.Storage;

/// <summary>The three kinds of value the saved store keeps.</summary>
internal enum StoredKind
{
    Int,
    Float,
    String,
}
