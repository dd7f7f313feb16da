/*
 * Passes each call to the random source of the current engine, so draws made here advance the same
 * sequence as draws made on that source directly. An engine must be current.
 */
using System.Numerics;

namespace Vortana.Engine.Maths;

/// <summary>The running engine's random source, for game code.</summary>
public static class GameRandom
{
    private static RandomSource R => GameEngine.Current!.Random;
    public static float value => R.Value;
    public static int Range(int min, int max) => R.Range(min, max);
    public static float Range(float min, float max) => R.Range(min, max);
    public static Vector2 insideUnitCircle => R.InsideUnitCircle;
    public static Vector3 onUnitSphere => R.OnUnitSphere;
    public static Vector3 insideUnitSphere => R.InsideUnitSphere;
}
