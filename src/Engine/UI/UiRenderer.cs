/*
 * Walks a canvas's object tree depth first and issues the draw calls for it. DrawNode gathers an
 * object's live components, folds their opacity and press placement into the state handed down by
 * the parent, draws the graphic, then recurses into the children with the new state. A clip pushed
 * for a mask stays active for the whole branch and is popped after it.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a canvas's tree: each object's graphic, then its children in order, clipped by masks.</summary>
internal sealed class UiRenderer
{
    public void DrawCanvas(IDrawList draw, Canvas canvas, GameObject? pressed) =>
        DrawNode(draw, canvas.Transform, UiDrawState.Default, pressed);

    private static void DrawNode(IDrawList draw, Transform t, in UiDrawState state, GameObject? pressed)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        float alpha = state.Alpha;
        Mask? mask = null;
        Graphic? graphic = null;
        Button? button = null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!UiTree.IsLive(c)) continue;
            switch (c)
            {
                case CanvasGroup g: alpha *= g.Alpha; break;
                case Mask m: mask = m; break;
                case Graphic gr when graphic == null: graphic = gr; break;
                case Button b: button = b; break;
            }
        }
        // Opacity multiplies down the tree, so at zero no child could show either; the branch ends
        // here, before any clip is pushed.
        if (alpha <= 0f) return;

        var post = state.Post;
        bool hasPost = state.HasPost;
        if (button != null && go == pressed && button.TryGetPressedPlacement(out var m2))
        {
            // Row-vector matrices apply left to right: the button's own placement first, then that
            // of its ancestors.
            post = hasPost ? m2 * post : m2;
            hasPost = true;
        }
        var own = new UiDrawState(alpha, post, hasPost);

        if (graphic != null && (mask == null || mask.ShowMaskGraphic)) graphic.Draw(draw, own);

        bool clipped = false;
        if (mask != null && t is RectTransform rt)
        {
            var clip = rt.WorldRect;
            if (hasPost) clip = TransformBox(clip, post);
            draw.PushClip(clip);
            clipped = true;
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) DrawNode(draw, children[i], own, pressed);
        if (clipped) draw.PopClip();
    }

    private static RectF TransformBox(RectF r, Matrix3x2 m)
    {
        // Min and max are taken again because a mirroring matrix swaps the corners.
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
