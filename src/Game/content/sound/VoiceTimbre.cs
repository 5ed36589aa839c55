namespace Korv;

/// <summary>Who is talking: the pitch of the voice, how large its "mouth" is (formants scaled up sound
/// smaller and younger), how breathy it is, and how fast it talks.</summary>
public readonly record struct VoiceTimbre(float PitchHz, float FormantScale, float Breath, float Tempo)
{
    /// <summary>Shoppers: a bright young cartoon voice.</summary>
    public static readonly VoiceTimbre Shopper = new(265f, 1.2f, 0.05f, 1f);
    /// <summary>The cheering voice behind the praise words.</summary>
    public static readonly VoiceTimbre Cheer = new(245f, 1.15f, 0.04f, 1.05f);
    /// <summary>The guards: low, round and friendly.</summary>
    public static readonly VoiceTimbre Guard = new(135f, 1.0f, 0.04f, 0.95f);
    /// <summary>The helper who explains the side games: warm and unhurried.</summary>
    public static readonly VoiceTimbre Guide = new(215f, 1.1f, 0.05f, 0.95f);
}

/// <summary>The melody of a phrase: happy rises, sad falls.</summary>
public enum Intonation
{
    Happy,
    Sad,
    Statement,
    Excited,
    Calm,
}
