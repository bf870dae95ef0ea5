using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Tests.Ads;

/// <summary>
/// A scene controller of the smallest kind: the shared advert operations, a tip box, and a payout
/// that only writes down which controller paid for which index.
/// </summary>
internal sealed class RecordingPromo(List<(RecordingPromo By, int Index)> payouts) : PromoController
{
    public const string SceneName = "promo_test";

    private Node ui_ts = null!;

    public static void Register(Engine engine, List<(RecordingPromo By, int Index)> payouts) =>
        engine.RegisterScene(SceneName, _ =>
        {
            var scene = new Scene(SceneName, Engine.Canvas);
            var promo = new RecordingPromo(payouts);
            promo.ui_ts = TipBox.Build(scene.Root, () => promo.ui_ts.Hide());
            promo.ui_ts.Hide();
            scene.AddController(scene.Root, promo);
            return scene;
        });

    protected internal override void OnCreated() => InitAdverts();

    public override void makeTS(string info)
    {
        ui_ts.Child("txt_info").Label!.Text = info;
        ui_ts.Show();
    }

    protected override void PayVideo(int index) => payouts.Add((this, index));
}
