namespace NineMonths.Content.Characters;

/// <summary>The names of the anchor objects every character carries, for finding them by path.</summary>
public static class AnchorNames
{
    /// <summary>The object under the root that carries skeleton, player and meshes.</summary>
    public const string Model = "Model";

    /// <summary>Under the right hand bone: where a held item goes.</summary>
    public const string RightHandItem = "RightHandItem";

    /// <summary>Under the left hand bone: where a held item goes.</summary>
    public const string LeftHandItem = "LeftHandItem";

    /// <summary>Under the model: where an item carried in both hands goes.</summary>
    public const string BothHandsHold = "BothHandsHold";

    /// <summary>Under <see cref="BothHandsHold"/>: the left hand's grip.</summary>
    public const string LeftHandTarget = "LeftHandTarget";

    /// <summary>Under <see cref="BothHandsHold"/>: the right hand's grip.</summary>
    public const string RightHandTarget = "RightHandTarget";
}
