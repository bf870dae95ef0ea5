namespace Hanmo;

public partial class Game
{
    /// <summary>The board's skill button: an advert first, then the book.</summary>
    public void btnSkill()
    {
        showInser(PromoPlacement.SkillBook);
        as_btn.Play();
        Skill.share()!.open();
    }
}
