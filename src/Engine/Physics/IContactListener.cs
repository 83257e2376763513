namespace NineMonths.Engine.Physics;

/// <summary>A component that hears when a solid collider of its object (or body) starts and stops touching another solid collider.</summary>
public interface IContactListener
{
    /// <summary>A touch began.</summary>
    void OnContactBegan(Contact contact) { }

    /// <summary>The touch with <paramref name="other"/> ended, or one side was switched off, hidden or destroyed.</summary>
    void OnContactEnded(Collider other) { }
}
