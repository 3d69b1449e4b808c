namespace Velmora.Web.Models.Result;

/// <summary>Acknowledges a purchase report; only the envelope matters.</summary>
public class BuyItemResult : BaseResult;
