namespace Torvane.Engine.Maths;

/// <summary>The kinds of chance that the game draws.</summary>
public static class RandomExtensions
{
    extension(Random random)
    {
        public float Range(float min, float max) => float.Lerp(min, max, random.NextSingle());

        public T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
    }
}
