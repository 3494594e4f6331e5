namespace Frytide.Game.Kitchen.Scene.Customers;

// PENDING: sizes a customer by seat.
public class TruckCustomerController : CustomerController;
