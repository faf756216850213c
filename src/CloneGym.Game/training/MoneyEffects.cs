namespace CloneGym.Game.Training;

/// <summary>What the player sees of a payment: a pop-up over where it was earned, or coins flying to the balance.</summary>
internal static class MoneyEffects
{
    /// <summary>The amount pops up near <paramref name="pos"/> on screen, and the balance and its coin punch.</summary>
    public static void PopUp(GameManager game, float num, Transform pos)
    {
        var r = GameRandom.insideUnitCircle;
        var ui = UIManager.instance;
        var camera = Camera.main;
        if (ui?.NotiCollect is { } template && ui.mainUI is { } canvas && camera is not null)
        {
            // The scatter is in canvas units, so coins spread alike on every window size.
            var spread = 50f * MathF.Abs(canvas.lossyScale.Y);
            var s = camera.WorldToScreenPoint(pos.position);
            var at = new Vector3(s.X + spread * r.X, s.Y + spread * r.Y, s.Z);
            var pool = ui.collectPool is { } kept && kept.Template == template ? kept : ui.collectPool = new PopUpPool(template);
            var notice = pool.Show(at, canvas);
            notice.GetComponent<NotiPopUp>()?.KeepOnScreen();
            if (notice.GetComponent<CollectInfo>() is { } info)
            {
                if (info.icon is not null)
                {
                    info.icon.sprite = game.icon;
                    info.icon.SetNativeSize();
                }

                if (info.value is not null)
                {
                    info.value.text = AmountTexts.Of(num);
                }
            }
        }

        if (game.moneyTxt is not { } label)
        {
            return;
        }

        label.transform.Pulse(1.1f);
        if (label.transform.parent is { childCount: > 1 } holder)
        {
            holder.GetChild(1).Pulse(1.1f);
        }
    }

    /// <summary>A lump paid from nowhere in the world (a reward, a bonus) flies in as coins from mid-screen.</summary>
    public static void FlyCoins(GameManager game)
    {
        var ui = UIManager.instance;
        if (ui?.CoinBurst is null || ui.mainUI is null)
        {
            return;
        }

        var screen = Runtime.Current.Screen;
        Component.Instantiate(ui.CoinBurst, new Vector3(screen.width / 2f, screen.height / 2f, 0f), Quaternion.Identity, ui.mainUI);
        game.moneyTxt?.transform.Pulse(1.1f);
    }
}
