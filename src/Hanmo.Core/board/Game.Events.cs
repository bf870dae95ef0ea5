namespace Hanmo;

public partial class Game
{
    public void makeQY() { }
    public void makeGaoRen() { }
    public void makeLuck() { }
    public void openBox() { }
}
