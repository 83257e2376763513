using NineMonths.Engine.Core;
using NineMonths.Engine.Physics;

namespace NineMonths.Engine.Tests.Physics;

/// <summary>A listener that writes "label:enter:Tag" style lines for every trigger and contact report it hears.</summary>
internal sealed class TriggerJournal : Component, ITriggerListener, IContactListener
{
    public List<string> Lines { get; set; } = [];

    public string Label { get; set; } = "?";

    /// <summary>Only reports about objects with this tag are written; null writes all.</summary>
    public string? OnlyTag { get; set; }

    public Action<Collider>? WhenEntered { get; set; }

    public void OnEntered(Collider other)
    {
        Write("enter", other);
        WhenEntered?.Invoke(other);
    }

    public void OnStaying(Collider other) => Write("stay", other);

    public void OnLeft(Collider other) => Write("leave", other);

    public void OnContactBegan(Contact contact) => Write("contact", contact.Other);

    public void OnContactEnded(Collider other) => Write("contact-end", other);

    public int Count(string kind) => Lines.Count(line => line.Split(':')[1] == kind);

    private void Write(string kind, Collider other)
    {
        if (OnlyTag is null || other.Owner.Tag == OnlyTag)
        {
            Lines.Add($"{Label}:{kind}:{other.Owner.Name}");
        }
    }
}
