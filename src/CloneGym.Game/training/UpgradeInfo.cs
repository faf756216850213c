using System.Globalization;

namespace CloneGym.Game.Training;

/// <summary>The parts of one exercise's upgrade button.</summary>
public sealed class UpgradeInfo : Component
{
    public Image? imgButton;
    public Button? btn;
    public GameObject? iconLesson;
    public GameObject? iconLockLesson;
    public Image[] fillStars = [];
    public GameObject? bgMax;
    public GameObject? bgMoney;
    public Text? price;
    public ParticleSystem? effBuy;

    /// <summary>The row of stars, hidden while locked: a locked machine has no progress to show.</summary>
    public GameObject? starRow;

    /// <summary>How far the level is toward the next star, as a bar under the row.</summary>
    public Image? nextStar;

    /// <summary>Where a locked button says which player level opens it.</summary>
    public Text? unlockInfo;

    public Text? nameLabel;

    /// <summary>The price's colour when the balance covers it, and when it does not.</summary>
    public Color priceAffordable = Color.white;
    public Color priceShort = Color.white;

    /// <summary>The background's tint while locked, so a lock reads apart from a button waiting for money.</summary>
    public Color lockedTint = Color.white;
    public Color nameLocked = Color.white;

    /// <summary>The locked look: dimmed, the lock, and the player level that opens the machine.</summary>
    public void ShowLocked(int levelUnlock)
    {
        Dim(true);
        if (unlockInfo is not null)
        {
            unlockInfo.text = "Opens at Lv " + levelUnlock.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowUnlocked() => Dim(false);

    /// <summary>The price reads white while the balance covers it and red while it does not.</summary>
    public void ShowAffordable(bool affordable)
    {
        if (price is not null)
        {
            var color = affordable ? priceAffordable : priceShort;
            if (price.color != color)
            {
                price.color = color;
            }
        }
    }

    private void Dim(bool locked)
    {
        if (imgButton is not null)
        {
            imgButton.color = locked ? lockedTint : Color.white;
        }

        if (nameLabel is not null)
        {
            nameLabel.color = locked ? nameLocked : Color.white;
        }

        starRow?.SetActive(!locked);
        unlockInfo?.gameObject.SetActive(locked);
    }
}
