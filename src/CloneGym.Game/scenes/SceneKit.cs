namespace CloneGym.Game.Scenes;

/// <summary>Small builders for scene content, so every builder makes objects the same way.</summary>
public static class SceneKit
{
    public static GameObject Node(string name, Transform? parent, Vector3 localPosition = default)
    {
        var obj = new GameObject(name);
        if (parent is not null)
        {
            obj.transform.SetParent(parent, false);
        }

        obj.transform.localPosition = localPosition;
        return obj;
    }

    /// <summary>A unit primitive scaled to <paramref name="size"/>, coloured with a fresh material.</summary>
    public static GameObject Prop(string name, Transform? parent, PrimitiveShape shape, Color color, Vector3 localPosition, Vector3 size, bool solid = false)
    {
        var obj = Node(name, parent, localPosition);
        obj.transform.localScale = size;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.shape = shape;
        renderer.sharedMaterial = new Material(name, color);
        if (solid)
        {
            obj.AddComponent<BoxCollider>();
        }

        return obj;
    }

    /// <summary>A UI rectangle anchored in its parent; with equal anchors, <paramref name="size"/> is its size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        var obj = Node(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = anchoredPosition;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle at one anchor point (0 to 1 of the parent) of the given size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size) =>
        Rect(name, parent, anchor, anchor, anchoredPosition, size);

    public static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, string sprite, Color? color = null)
    {
        var rect = Rect(name, parent, anchor, anchoredPosition, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = new Sprite(sprite, size.X, size.Y);
        image.color = color ?? Color.white;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, string text, float fontSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = Rect(name, parent, anchor, anchoredPosition, size);
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Color.white;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a background picture and an optional caption.</summary>
    public static Button PushButton(string name, Transform parent, Vector2 anchor, Vector2 anchoredPosition, Vector2 size, string sprite, Color color, string? caption = null, float fontSize = 44f)
    {
        var image = Picture(name, parent, anchor, anchoredPosition, size, sprite, color);
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        image.gameObject.AddComponent<ButtonFeedback>();
        if (caption is not null)
        {
            Label("Caption", image.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, caption, fontSize);
        }

        return button;
    }

    /// <summary>Gives a button made by <see cref="PushButton"/> a sound to answer its press with.</summary>
    public static Button Sounding(this Button button, int soundId)
    {
        if (button.GetComponent<ButtonFeedback>() is { } feedback)
        {
            feedback.soundId = soundId;
        }

        return button;
    }

    /// <summary>An effect template that plays once when copied and then removes its copy.</summary>
    public static GameObject OneShotEffect(string name, Transform templates, ParticleStyle style, Color color, float duration, float size, int count)
    {
        var obj = Node(name, templates);
        var particles = obj.AddComponent<ParticleSystem>();
        particles.style = style;
        particles.color = color;
        particles.duration = duration;
        particles.size = size;
        particles.count = count;
        particles.stopAction = ParticleStopAction.Destroy;
        return obj;
    }
}
