namespace Hanmo;

public partial class Game
{
    /// <summary>The board's payouts: 0 opens the adventure box, 1 revives after a lost battle.</summary>
    protected override void PayVideo(int index)
    {
        switch (index)
        {
            case 0: openBox(); break;
            case 1: Relive(); break;
        }
    }
}
