using System.Numerics;
using NineMonths.Engine.Core;
using NineMonths.Engine.Scheduling;

namespace NineMonths.Game.Wardrobe;

/// <summary>
/// One spin of the prize wheel: it speeds the wheel up, brakes it over a random run time and reports the segment,
/// 1 to <see cref="numberOfRewards"/>, at which it stopped.
/// </summary>
public sealed class SpinWheel
{
    public const float Step = 0.01f;

    public int numberOfRewards;
    public float degrees;
    public float minTime = 2;
    public float maxTime = 4;
    public float timeToSlow = 1;
    public float speed = 20;
    public SceneObject? go;

    private readonly List<Action<int>> _receivers = [];

    public SpinWheel(int rewards)
    {
        if (rewards < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(rewards), rewards, "A wheel needs at least one segment.");
        }
        numberOfRewards = rewards;
        degrees = 360f / rewards;
    }

    public void setMaxTime(float mTime)
    {
        if (mTime >= minTime)
        {
            maxTime = mTime;
        }
    }

    public void setMinTime(float mTime)
    {
        if (mTime <= maxTime)
        {
            minTime = mTime;
        }
    }

    public void setSlowingTime(float time)
    {
        if (time < maxTime - minTime)
        {
            timeToSlow = time;
        }
    }

    public void setVelocity(float vel) => speed = vel;

    public void setWheel(SceneObject wheel) => go = wheel;

    public void AddCallback(Action<int> receiver) => _receivers.Add(receiver);

    public void RemoveCallback(Action<int> receiver) => _receivers.Remove(receiver);

    /// <summary>One spin as a routine; <paramref name="random"/> draws its run time.</summary>
    public IEnumerator<Wait?> StartNewRun(Random random)
    {
        var run = minTime + ((float)random.NextDouble() * (maxTime - minTime));
        var remaining = run;
        var passed = 0f;
        do
        {
            yield return Wait.Seconds(Step);
            remaining -= Step;
            passed += Step;
            var factor = remaining <= timeToSlow ? Math.Max(0, remaining) / timeToSlow : passed / (run - timeToSlow);
            Turn(speed * factor);
        }
        while (remaining > 0);
        var segment = SegmentAt(AngleOf(go));
        foreach (var receiver in _receivers.ToArray())
        {
            receiver(segment);
        }
    }

    /// <summary>The segment, 1 to <see cref="numberOfRewards"/>, that covers <paramref name="angle"/> degrees.</summary>
    public int SegmentAt(float angle)
    {
        var turned = ((angle % 360f) + 360f) % 360f;
        return Math.Min((int)(turned / 360f * numberOfRewards), numberOfRewards - 1) + 1;
    }

    /// <summary>The wheel's turn about its own z axis in degrees, from 0 up to 360.</summary>
    public static float AngleOf(SceneObject? wheel)
    {
        if (wheel is null)
        {
            return 0;
        }
        var q = wheel.LocalRotation;
        var radians = MathF.Atan2(2 * ((q.W * q.Z) + (q.X * q.Y)), 1 - (2 * ((q.Y * q.Y) + (q.Z * q.Z))));
        var angle = radians * 180f / MathF.PI;
        return angle < 0 ? angle + 360f : angle >= 360f ? angle - 360f : angle;
    }

    /// <summary>Sets the wheel's turn to <paramref name="angle"/> degrees about its z axis.</summary>
    public static void SetAngle(SceneObject wheel, float angle) =>
        wheel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);

    private void Turn(float by)
    {
        if (go is not null)
        {
            go.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, by * MathF.PI / 180f) * go.LocalRotation);
        }
    }
}
