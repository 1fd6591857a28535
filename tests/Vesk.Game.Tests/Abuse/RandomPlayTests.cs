namespace Vesk.Game.Tests.Abuse;

public sealed class RandomPlayTests
{
    // One seed for each opening: scattered, in a lobby, while a game loads, and in a game. "./bench.sh soak-random" has more.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_play_logs_no_error_and_leaves_a_way_to_the_main_menu(int seed) => RandomPlay.Run(seed, actions: 100);
}
