using Engine.Services;
using Pelloran.Content.Levels;
using Pelloran.Content.Scene;

namespace Pelloran.Content.Templates;

/// <summary>The looks of every template, one file each under Templates/.</summary>
public sealed record TemplateLooks(BallLook Ball, GateLook Gate, HoopLook Hoop, FinishLook Finish, DummyLook Dummy, TrackLook Track)
{
    public const string Folder = "Templates";

    /// <summary>Reads them all; null when any is missing or wrong, with every problem added.</summary>
    public static TemplateLooks? Read(Resources resources, List<ContentProblem> problems)
    {
        var ball = ContentFile.Read<BallLook>(resources, $"{Folder}/Ball", problems);
        var gate = ContentFile.Read<GateLook>(resources, $"{Folder}/Gate", problems);
        var hoop = ContentFile.Read<HoopLook>(resources, $"{Folder}/Hoop", problems);
        var finish = ContentFile.Read<FinishLook>(resources, $"{Folder}/Finish", problems);
        var dummy = ContentFile.Read<DummyLook>(resources, $"{Folder}/Dummy", problems);
        var track = ContentFile.Read<TrackLook>(resources, $"{Folder}/Track", problems);
        return ball is null || gate is null || hoop is null || finish is null || dummy is null || track is null
            ? null
            : new TemplateLooks(ball, gate, hoop, finish, dummy, track);
    }
}
