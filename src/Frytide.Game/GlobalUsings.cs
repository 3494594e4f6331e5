// The game's features call each other freely, so every one of its namespaces is in scope everywhere.
