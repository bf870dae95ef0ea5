namespace Hanmo;

public partial class Game
{
    private void readCSV()
    {
    }
}
