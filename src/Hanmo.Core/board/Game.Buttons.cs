namespace Hanmo;

public partial class Game
{
    public void btnBoss() { }
    public void btnNext() { }
    public void btnZZ() { }
}
