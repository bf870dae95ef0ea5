using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The sprites a scene may show: those its nodes and animations name when it loads, with their
/// variants, the sprites whose path begins with the same name less its closing number or "_s"
/// (every face of the die, every cell picture, each role's head and its chosen look, a button's
/// hover and pressed looks), and the sprites whose stem is the name of one of its nodes (the
/// strips of a creation screen, set only when it opens, are named as the screen is: "ui_xg0"
/// and "ui_xg2_s" by "ui_xg"). Nodes the scene has put out of reach name nothing. Sprites
/// outside the set were shown by another scene, only by nodes out of reach, or are set only
/// later by the scene's code; they are let go when a scene loads or narrows its reach, and made
/// ahead again only if no scene has named them.
/// </summary>
public static class SceneSprites
{
    public static HashSet<string> Of(IEnumerable<Node> roots, IEnumerable<string> allSprites)
    {
        var stems = new HashSet<string>(StringComparer.Ordinal);
        var nodes = new HashSet<string>(StringComparer.Ordinal);
        var ahead = new Stack<Node>();
        foreach (var root in roots) ahead.Push(root);
        while (ahead.Count > 0)
        {
            var node = ahead.Pop();
            if (node.OutOfReach) continue;
            nodes.Add(node.Name);
            if (node.Image?.Sprite is { } sprite) stems.Add(Stem(sprite));
            if (node.Armature is { } armature)
                foreach (var key in armature.Sprites) stems.Add(Stem(key));
            foreach (var child in node.Children) ahead.Push(child);
        }
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sprite in allSprites)
        {
            if (nodes.Contains(Stem(sprite)))
            {
                named.Add(sprite);
                continue;
            }
            foreach (var stem in stems)
                if (sprite.StartsWith(stem, StringComparison.Ordinal))
                {
                    named.Add(sprite);
                    break;
                }
        }
        return named;
    }

    /// <summary>The name without its closing "_s" and number: "ui_xg2_s" and "ui_xg0" give "ui_xg".</summary>
    public static string Stem(string sprite)
    {
        var end = sprite.Length;
        if (sprite.EndsWith("_s", StringComparison.Ordinal)) end -= 2;
        while (end > 0 && char.IsAsciiDigit(sprite[end - 1])) end--;
        // A name that is all number, or ends in a folder, stands for itself.
        return end == 0 || sprite[end - 1] == '/' ? sprite : sprite[..end];
    }
}
