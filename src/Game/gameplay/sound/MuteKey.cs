using Engine;

/// <summary>M switches the game's sound off and on again.</summary>
public sealed class MuteKey : Behaviour
{
    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.M))
        {
            Audio.Muted = !Audio.Muted;
            A.Log(Audio.Muted ? "Sound off." : "Sound on.", "[Sound]");
        }
    }
}
