namespace Hanmo;

public partial class Game
{
    public void btnSkill() { }
}
