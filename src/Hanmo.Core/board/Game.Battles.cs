namespace Hanmo;

public partial class Game
{
    public void randBattle() { }
    public void makeBattle() { }
    private void Relive() { }
}
