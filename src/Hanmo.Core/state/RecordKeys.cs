namespace Hanmo;

/// <summary>The keys of the records kept across every character; a lost battle's restart leaves them alone.</summary>
public static class RecordKeys
{
    public const string Created = "rec_created";
    public const string Won = "rec_won";
    public const string Lost = "rec_lost";
    public const string Bosses = "rec_bosses";
    public const string BestPower = "rec_best_power";
}
