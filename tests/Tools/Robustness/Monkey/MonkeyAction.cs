namespace Robustness.Monkey;

/// <summary>One of the monkey's gestures, numbered from 1, with the frame it starts in and what it is.</summary>
internal readonly record struct MonkeyAction(int Step, int Frame, string Description)
{
    public override string ToString() => $"step {Step} (frame {Frame}): {Description}";
}
