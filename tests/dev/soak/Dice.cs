/*
 * Adds to Random an even pick from a list and a pick in proportion to weights.
 */
namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>Random choices.</summary>
internal static class Dice
{
    extension(Random dice)
    {
        public T OneOf<T>(params IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

        public T Weighted<T>(IReadOnlyList<(int Weight, T Choice)> choices)
        {
            // With weights 2 and 3, rolls 0 and 1 take the first.
            var roll = dice.Next(choices.Sum(choice => choice.Weight));
            return choices.First(choice => (roll -= choice.Weight) < 0).Choice;
        }
    }
}
