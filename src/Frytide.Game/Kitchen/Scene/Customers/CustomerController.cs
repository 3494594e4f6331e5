namespace Frytide.Game.Kitchen.Scene.Customers;

// PENDING: walks and animates a customer.
public class CustomerController : QFEventComponent;
