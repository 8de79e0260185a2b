namespace Lusoveld.Engine.Physics;

/// <summary>What a body touches in this step and touched in the last, which tells a new contact from a lasting one.</summary>
internal sealed class ContactLog
{
    private readonly List<Contact> current = [];
    private readonly List<Collider> before = [];

    /// <summary>A pair's points are noted one after another, and count as one contact at the greatest speed.</summary>
    public void Note(Collider other, float speed)
    {
        if (current.Count > 0 && current[^1].Other == other) current[^1] = new Contact(other, MathF.Max(speed, current[^1].RelativeSpeed));
        else current.Add(new Contact(other, speed));
    }

    public void Report(Action<Contact>? began, Action<Contact>? stayed)
    {
        // By index: a listener that stops the body clears the log.
        for (var i = 0; i < current.Count; i++) (before.Contains(current[i].Other) ? stayed : began)?.Invoke(current[i]);

        before.Clear();
        foreach (var contact in current) before.Add(contact.Other);
        current.Clear();
    }

    public void Clear()
    {
        current.Clear();
        before.Clear();
    }
}
