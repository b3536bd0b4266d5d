namespace Howlwood.Game;

// The wolf shop: wolf 1 is owned from the start, wolves 2 to 4 are bought with stars and then selectable.
public partial class UI_Controller
{
    /// <summary>The stars wolf <paramref name="wolf"/> costs, or null for the wolf owned from the start; the shop's captions show it.</summary>
    public static int? WolfPrice(int wolf) => wolf switch
    {
        2 => 6000,
        3 => 7000,
        4 => 10000,
        _ => null,
    };

    // The shop's information line only informs: a purchase tests the star balance alone.
    private static string Information(int wolf) => wolf switch
    {
        1 => "Your Eagle",
        2 => "To unlock this Eagle Complete first 2 levels",
        3 => "To unlock this Eagle Complete the four level",
        4 => "To unlock this Eagle Complete the 5 level",
        _ => null,
    };

    /// <summary>Previews a wolf's coat; the shop cannot be left until an owned wolf is selected again.</summary>
    public void OnImgClick(int purchaseNo)
    {
        Click();
        DressShopModel(purchaseNo - 1);
        SetInteractable(playerExitBtn, false);
    }

    public void SelectedPlayer(int index)
    {
        Click();
        PlayerPrefs.SetInt(SaveKeys.SelectedDragon, index - 1);
        DressShopModel(index - 1);
        SetInteractable(playerExitBtn, true);
    }

    public void LockedSelectedPlayer(int index)
    {
        if (Information(index) is { } info) SetText(purchaseInfo_txt, info);
    }

    /// <summary>Buys a wolf when the balance covers its price. It does not select it.</summary>
    public void PurchasePlayer(int purchaseNo)
    {
        Click();
        if (WolfPrice(purchaseNo) is { } price)
        {
            if (Constant.GetTotalStars() < price)
            {
                NotEnoughcashPanel();
            }
            else
            {
                // Spent straight from the store, without the save that earning stars forces.
                int balance = PlayerPrefs.GetInt(SaveKeys.TotalStars) - price;
                PlayerPrefs.SetInt(SaveKeys.TotalStars, balance);
                SetText(totalScoreText, balance.ToString());
                PlayerPrefs.SetInt(SaveKeys.BoughtWolf(purchaseNo), 1);
                DisablePurchaseBtn();
            }
        }
        SetInteractable(playerExitBtn, false);
    }

    /// <summary>Hides the purchase button of every bought wolf and makes the wolf selectable.</summary>
    public void DisablePurchaseBtn()
    {
        for (int wolf = 2; wolf <= 4; wolf++)
            if (PlayerPrefs.GetInt(SaveKeys.BoughtWolf(wolf)) == 1) MarkOwned(wolf);
    }

    // A wolf's select button is the parent of its purchase button.
    private void MarkOwned(int wolf)
    {
        var purchase = wolf <= btnOfPurchasePlayer.Length ? btnOfPurchasePlayer[wolf - 1] : null;
        if (purchase == null) return;
        purchase.SetActive(false);
        SetInteractable(purchase.Transform.Parent?.GameObject, true);
    }

    // The preview is a rig of parts: every part wearing one of the coats takes the new one; eyes and nose stay.
    private void DressShopModel(int coat)
    {
        if (playerMaterialObj == null || coat < 0 || coat >= newMaterials.Length) return;
        foreach (var part in playerMaterialObj.GetComponentsInChildren<MeshRenderer>())
            if (Array.IndexOf(newMaterials, part.Material) >= 0) part.Material = newMaterials[coat];
    }
}
