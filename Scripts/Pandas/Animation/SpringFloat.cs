namespace Lusoveld.Pandas.Animation;

/// <summary>A damped spring, solved exactly, so that it is stable however long the step.</summary>
public struct SpringFloat
{
    private const float MinFrequency = 0.001f;
    private const float CriticalBand = 0.001f;

    public float Value;
    public float Velocity;

    public void Reset(float value) => (Value, Velocity) = (value, 0f);

    public void AddImpulse(float velocity) => Velocity += velocity;

    /// <summary>With a damping of 1 it follows without overshoot; below that it wobbles. Returns the new value.</summary>
    public float Step(float target, float frequency, float damping, float deltaTime)
    {
        if (deltaTime <= 0f) return Value;

        var omega = MathF.Max(frequency, MinFrequency) * MathF.Tau;
        var offset = Value - target;
        if (damping < 1f - CriticalBand)
        {
            var zeta = MathF.Max(damping, 0f);
            var ringing = omega * MathF.Sqrt(1f - zeta * zeta);
            var decay = MathF.Exp(-zeta * omega * deltaTime);
            var (sin, cos) = MathF.SinCos(ringing * deltaTime);
            var swing = (zeta * omega * offset + Velocity) / ringing;
            Value = target + decay * (cos * offset + sin * swing);
            Velocity = decay * (cos * Velocity - sin * (ringing * offset + zeta * omega * swing));
        }
        else
        {
            var decay = MathF.Exp(-omega * deltaTime);
            var drift = omega * offset + Velocity;
            Value = target + decay * (offset + drift * deltaTime);
            Velocity = decay * (Velocity - omega * drift * deltaTime);
        }

        return Value;
    }
}
