namespace Vesk.Game.Tests.Abuse;

public sealed class RandomPlayTests
{
    // One seed for each opening: scattered, in a lobby, while a game loads, and in a game. "./bench.sh soak-random" has
    // more; 32 and 110 once left a host whose service kept refusing to let go of the lobby unable to leave it, and in 55 a
    // client whose host was unplugged for a few seconds never got what the host sent meanwhile, and its ward drifted apart.
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(2, 100)]
    [InlineData(3, 100)]
    [InlineData(32, 150)]
    [InlineData(110, 150)]
    [InlineData(55, 150)]
    public void Random_play_logs_no_error_and_leaves_a_way_to_the_main_menu(int seed, int actions) => RandomPlay.Run(seed, actions);
}
