/*
 * Decodes the two card messages; reads follow the message's order, so the banker's cards come
 * first.
 */
namespace Kivra.HouseGames;

public sealed record BaccaratDeal(List<int> Banker, List<int> Player)
{
    public static BaccaratDeal Read(VectorReader ints) => new(ints.Ints(2), ints.Ints(2));
}

public readonly record struct BaccaratThirdCard(int Side, int Card)
{
    public static BaccaratThirdCard Read(VectorReader ints) => new(ints.Int(), ints.Int());
}
